#!/usr/bin/env bash
# Installs or removes Lots in the user's application menu, following the XDG places:
#   tools/desktop-entry.sh install APP_DLL    a launcher in ~/.local/bin (or $XDG_BIN_HOME), the desktop entry in
#                                             $XDG_DATA_HOME/applications and the icon in $XDG_DATA_HOME/icons/hicolor
#   tools/desktop-entry.sh uninstall          removes the three
# ./run.sh install-desktop builds the app and calls this with the built app.
set -euo pipefail
cd "$(dirname "$0")/.."

data="${XDG_DATA_HOME:-$HOME/.local/share}"
bin="${XDG_BIN_HOME:-$HOME/.local/bin}"
launcher="$bin/lots"
entry="$data/applications/lots.desktop"
icon_png="$data/icons/hicolor/256x256/apps/lots.png"
icon_svg="$data/icons/hicolor/scalable/apps/lots.svg"

refresh() {
  # Menus that cache the entries and icons pick up the change; both tools are optional.
  if command -v update-desktop-database >/dev/null 2>&1; then update-desktop-database -q "$data/applications" || true; fi
  if command -v gtk-update-icon-cache >/dev/null 2>&1; then gtk-update-icon-cache -q -t "$data/icons/hicolor" 2>/dev/null || true; fi
}

case "${1:-}" in
  install)
    app="$(realpath "${2:?the built app (Lots.dll) is needed}")"
    dotnet="$(command -v dotnet)" || { echo "dotnet is not on PATH" >&2; exit 1; }
    mkdir -p "$bin" "$(dirname "$entry")" "$(dirname "$icon_png")" "$(dirname "$icon_svg")"
    printf '#!/bin/sh\n# Starts Lots as built in %s.\nexec "%s" "%s" "$@"\n' "$(dirname "$app")" "$dotnet" "$app" > "$launcher"
    chmod 755 "$launcher"
    cp src/Lots.App/Content/Sprite/Img/AppIcon/AppIcon.png "$icon_png"
    cp tools/Lots.ContentGen/art/Img/AppIcon/AppIcon.svg "$icon_svg"
    cat > "$entry" <<DESKTOP
[Desktop Entry]
Type=Application
Name=Lots
GenericName=Lot drawing
GenericName[ja]=くじ引き
GenericName[zh_CN]=抽签
GenericName[es]=Sorteos
GenericName[ko]=제비뽑기
Comment=Draw lots seven fun ways
Comment[ja]=7つの演出でくじ引き
Comment[zh_CN]=七种有趣的抽签方式
Comment[es]=Sorteos de siete formas divertidas
Comment[ko]=일곱 가지 재미있는 제비뽑기
Exec=$launcher
Icon=lots
Terminal=false
Categories=Utility;
Keywords=lots;lottery;raffle;roulette;random;picker;draw;
StartupWMClass=Lots
DESKTOP
    if command -v desktop-file-validate >/dev/null 2>&1; then desktop-file-validate "$entry"; fi
    refresh
    echo "installed: $entry"
    ;;
  uninstall)
    rm -f "$launcher" "$entry" "$icon_png" "$icon_svg"
    refresh
    echo "removed: $entry"
    ;;
  *)
    sed -n '2,6p' "$0" | sed 's/^# \{0,1\}//' >&2
    exit 2
    ;;
esac
