# How each package is tried; sourced by try.sh, which sets $shots.

# A script that shows the title, makes a template of two items and draws it with the roulette, taking a
# screenshot of the title and of the result. Paths are given as the app sees them ($1 and $2).
draw_script() {
  cat <<SCRIPT
until **/buttonTemplate
wait 0.5
shot $1
tap **/buttonTemplate
until **/buttonCreate
tap **/buttonCreate
until **/buttonOK
wait 1
tap **/objTitle/inputField
key Ctrl+A
key Delete
type Packaged lunch
key Return
tap **/content/Item#1/objInput/inputItem
key Ctrl+A
key Delete
type Sushi
key Return
tap **/content/Item#2/objInput/inputItem
key Ctrl+A
key Delete
type Ramen
key Return
tap **/buttonOK
until **/buttonLottery
wait 1
tap **/buttonLottery
until **/DialogSelect/body/content/buttons0
wait 0.5
tap **/DialogSelect/body/content/buttons0
until **/startButton
wait 1
tap **/startButton
until **/textResult 40
wait 1
shot $2
print drawn
SCRIPT
}

title_script() { printf 'until **/buttonTemplate\nwait 0.5\nshot %s\nprint title\n' "$1"; }

# A screenshot that exists and is not one flat colour: a PNG of some size whose pixels vary.
looks_drawn() {
  local png="$1"
  [ -s "$png" ] || { echo "no screenshot $png" >&2; return 1; }
  [ "$(head -c 8 "$png" | od -An -tx1 | tr -d ' \n')" = 89504e470d0a1a0a ] || { echo "$png is not a PNG" >&2; return 1; }
  [ "$(stat -c %s "$png")" -gt 20000 ] || { echo "$png looks blank ($(stat -c %s "$png") bytes)" >&2; return 1; }
}

# Starts a program under its own virtual display with a script; the screenshot it takes is checked.
start_to_title() {
  local program="$1" name="$2" data said
  data="$(mktemp -d)"
  title_script "$shots/$name.png" > "$data/title.script"
  said="$(xvfb-run -a -s "-screen 0 1280x1024x24" "$program" --lang en --ads nofill --data-dir "$data/store" \
    --script "$data/title.script")" || true
  rm -rf "$data"
  grep -qx title <<<"$said" || { echo "$program did not reach the title: $said" >&2; return 1; }
  looks_drawn "$shots/$name.png"
}

try_deb() {
  local rid="$1" deb root
  deb="$dist/lots_$(app_version)_$(deb_arch "$rid").deb"
  if have_or_install lintian:lintian; then
    lintian --fail-on error "$deb" >&2 || { echo "lintian found errors in $deb" >&2; return 1; }
  else
    echo "skipped: lintian is not installed, so $deb is not linted (try.sh without --no-install installs it)" >&2
  fi
  root="$(mktemp -d)"
  mkdir -p "$root/var/lib/dpkg/info" "$root/var/lib/dpkg/updates"
  touch "$root/var/lib/dpkg/status"
  # The throwaway root has none of the libraries the package depends on; the machine's own are used.
  dpkg --root="$root" --force-depends --force-script-chrootless -i "$deb" >/dev/null 2>"$root/dpkg.log" \
    || { echo "dpkg could not install $deb: $(cat "$root/dpkg.log")" >&2; rm -rf "$root"; return 1; }
  for f in usr/bin/lots usr/lib/lots/Lots usr/share/applications/lots.desktop usr/share/icons/hicolor/48x48/apps/lots.png \
    usr/share/icons/hicolor/256x256/apps/lots.png usr/share/icons/hicolor/scalable/apps/lots.svg usr/share/doc/lots/copyright; do
    [ -e "$root/$f" ] || { echo "the .deb installs no /$f" >&2; rm -rf "$root"; return 1; }
  done
  grep -qx 'Exec=lots' "$root/usr/share/applications/lots.desktop" || { echo "the menu entry does not start /usr/bin/lots" >&2; rm -rf "$root"; return 1; }
  start_to_title "$root/usr/bin/lots" "deb-$rid-title"
  local status=$?
  rm -rf "$root"
  return $status
}

# The tarball unpacked into a fresh folder, its app run through making a template and drawing it.
try_tarball() {
  local rid="$1" folder status=0 said
  folder="$(mktemp -d)"
  tar -C "$folder" -xzf "$dist/lots-$(app_version)-$rid.tar.gz"
  draw_script "$shots/tar-$rid-title.png" "$shots/tar-$rid-drawn.png" > "$folder/draw.script"
  said="$(xvfb-run -a -s "-screen 0 1280x1024x24" "$folder/lots-$(app_version)-$rid/Lots" --lang en --ads nofill \
    --data-dir "$folder/data" --script "$folder/draw.script" 2>"$folder/errors")" || status=$?
  if [ "$status" -ne 0 ]; then echo "Lots ended with $status: $said $(cat "$folder/errors")" >&2
  else drew_the_template "tar-$rid" "$folder/data/preferences.db" || status=1
  fi
  rm -rf "$folder"
  return "$status"
}

# After draw_script's run (its screenshots named NAME-title.png and NAME-drawn.png): both show the app, and the
# store holds the template made. SQLite keeps text as it is: the template's title and items are in the file or
# its write-ahead log.
drew_the_template() {
  local name="$1" store="$2"
  looks_drawn "$shots/$name-title.png" && looks_drawn "$shots/$name-drawn.png" || return 1
  [ -f "$store" ] || { echo "no store at $store" >&2; return 1; }
  cat "$store"* | grep -aq '"Packaged lunch"' && cat "$store"* | grep -aq '"Ramen"' \
    || { echo "the store $store does not hold the template made" >&2; return 1; }
}

# A path as Windows programs under Wine see it, on the drive Wine maps to / (computed here: a winepath run would
# start Wine's desktop without a display, and the app's window could then not be made).
windows_path() { printf 'Z:%s' "${1//\//\\}"; }

# The Windows build under Wine, in a Wine folder of its own, run through making a template and drawing it
# with no --data-dir: the store must be in %APPDATA%\Lots.
try_windows() {
  local rid="$1" folder status=0 said store
  if ! have_or_install wine:wine,wine64; then
    echo "Wine is not installed, so the Windows build is not started (try.sh without --no-install installs it)" >&2
    return 77
  fi
  folder="$(mktemp -d)"
  unzip -q "$dist/Lots-$(app_version)-$rid.zip" -d "$folder"
  # No Gecko (its installer would ask); Mono's stub stays, as Windows loads .NET images through mscoree.
  export WINEPREFIX="$folder/wine" WINEDEBUG=-all WINEDLLOVERRIDES="mshtml="
  # Wine 8 fails the runtime's double-mapped code pages (write xor execute): the first dynamic method freed
  # ends the process. Windows itself has them; under Wine the runtime is asked to map code pages once.
  export DOTNET_EnableWriteXorExecute=0
  # Wine's own first start (the prefix) is made before the app's clock starts.
  # Its server is let go before the app starts on a display of its own.
  xvfb-run -a wineboot -i >/dev/null 2>&1 || true
  wineserver -w
  draw_script "$(windows_path "$shots/wine-$rid-title.png")" "$(windows_path "$shots/wine-$rid-drawn.png")" > "$folder/draw.script"
  said="$(xvfb-run -a -s "-screen 0 1280x1024x24" wine "$folder/Lots-$(app_version)-$rid/Lots.exe" --lang en --ads nofill \
    --script "$(windows_path "$folder/draw.script")" 2>"$folder/errors")" || status=$?
  store="$WINEPREFIX/drive_c/users/$(whoami)/AppData/Roaming/Lots/preferences.db"
  if [ "$status" -ne 0 ]; then echo "Lots.exe ended with $status: $said $(cat "$folder/errors")" >&2
  else drew_the_template "wine-$rid" "$store" || status=1
  fi
  wineserver -w
  unset WINEPREFIX WINEDEBUG WINEDLLOVERRIDES DOTNET_EnableWriteXorExecute
  rm -rf "$folder"
  return "$status"
}

# The macOS bundle can be made here but not started: its structure is checked.
try_mac_bundle() {
  local rid="$1" folder status=0 contents plist key magic
  folder="$(mktemp -d)"
  unzip -q "$dist/Lots-$(app_version)-$rid.app.zip" -d "$folder"
  contents="$folder/Lots.app/Contents"
  plist="$contents/Info.plist"
  for key in CFBundleExecutable:Lots CFBundleIdentifier:app.lots.Lots CFBundleName:Lots CFBundlePackageType:APPL \
    CFBundleIconFile:Lots.icns CFBundleShortVersionString:"$(app_version)" CFBundleVersion:"$(app_version)" LSMinimumSystemVersion:14.0; do
    tr -d '\n' < "$plist" | grep -q "<key>${key%%:*}</key> *<string>${key#*:}</string>" \
      || { echo "Info.plist lacks ${key%%:*} = ${key#*:}" >&2; status=1; }
  done
  [ -x "$contents/MacOS/Lots" ] || { echo "Contents/MacOS/Lots is not executable" >&2; status=1; }
  # A 64-bit Mach-O of the bundle's processor: arm64 (0x0100000c) or x86-64 (0x01000007).
  magic="$(head -c 8 "$contents/MacOS/Lots" | od -An -tx1 | tr -d ' \n')"
  case "$rid" in
    osx-arm64) [ "$magic" = cffaedfe0c000001 ] ;;
    osx-x64) [ "$magic" = cffaedfe07000001 ] ;;
  esac || { echo "Contents/MacOS/Lots is not a Mach-O for $rid ($magic)" >&2; status=1; }
  [ "$(head -c 4 "$contents/Resources/Lots.icns")" = icns ] || { echo "Resources/Lots.icns is not an icon set" >&2; status=1; }
  for type in ic07 ic08 ic09 ic10; do
    grep -aq "$type" "$contents/Resources/Lots.icns" || { echo "the icon set has no $type picture" >&2; status=1; }
  done
  [ -f "$contents/MacOS/libraylib.dylib" ] && [ -d "$contents/MacOS/Content" ] || { echo "the bundle lacks the window library or the content" >&2; status=1; }
  rm -rf "$folder"
  return "$status"
}
