# What every package shares: dist/, the version, the icons and the self-contained publish. Sourced by make.sh.

dist=dist
work=dist/.work

prepare_dist() {
  mkdir -p "$work"
  # Nothing made here belongs in the repository.
  printf '*\n' > "$dist/.gitignore"
}

app_version() {
  [ -n "${app_version_cache:-}" ] || app_version_cache="$(dotnet msbuild src/Lots/Lots.csproj -getProperty:Version -nologo)"
  echo "$app_version_cache"
}

raylib_version() { sed -n 's:.*<RaylibCsVersion>\(.*\)</RaylibCsVersion>.*:\1:p' Directory.Build.props; }

# Raylib-cs carries its native library for some runtimes only; a package without it could not open a window.
has_native_window_library() {
  local rid="$1" packages="${NUGET_PACKAGES:-$HOME/.nuget/packages}"
  [ -d "$packages/raylib-cs/$(raylib_version)" ] || dotnet restore src/Lots/Lots.csproj -nologo -v quiet >&2
  [ -d "$packages/raylib-cs/$(raylib_version)/runtimes/$rid/native" ]
}

# The icon pictures every platform wants (hicolor sizes, lots.ico, Lots.icns), rendered once from the vector art.
icons() {
  local out="$work/icons"
  if [ ! -f "$out/Lots.icns" ]; then
    # Built in its own artifacts folder, so the content generator the tests use is left as it is.
    dotnet run --project tools/package/Icons -c Release -v quiet --artifacts-path "$work/build" -- "$out" >&2
  fi
  echo "$out"
}

# The self-contained app for RID in $work/RID/app. Its own artifacts folder keeps the development build's
# bin/ and obj/ as they are.
publish() {
  local rid="$1" out="$work/$1/app"
  rm -rf "$out"
  echo "publishing $rid" >&2
  dotnet publish src/Lots/Lots.csproj -c Release -r "$rid" -p:LotsPackage=true -p:DebugType=none \
    -p:LotsWindowsIcon="$(realpath "$(icons)")/lots.ico" \
    --artifacts-path "$work/build" -o "$out" -nologo -v quiet -clp:ErrorsOnly >&2
}

app_dir() { echo "$work/$1/app"; }
