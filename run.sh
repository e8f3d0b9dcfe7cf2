#!/usr/bin/env bash
# Restores, builds in Release and runs Lots. Options are passed to the app (see README.md).
set -euo pipefail
cd "$(dirname "$0")"
# The installable packages, into dist/ (tools/package/make.sh); no development build is needed for them.
if [ "${1:-}" = package ]; then shift; exec bash tools/package/make.sh "$@"; fi
bash tools/ensure-deps.sh
# The build speaks only when it fails.
log="$(mktemp)"
if ! dotnet build src/Lots/Lots.csproj -c Release -nologo -v quiet >"$log" 2>&1; then
  cat "$log" >&2
  rm -f "$log"
  exit 1
fi
rm -f "$log"
app=src/Lots/bin/Release/net10.0/Lots.dll
case "${1:-}" in
  # Lots in (or out of) the user's application menu, starting this build.
  install-desktop) exec bash tools/desktop-entry.sh install "$app" ;;
  uninstall-desktop) exec bash tools/desktop-entry.sh uninstall ;;
esac
exec dotnet "$app" "$@"
