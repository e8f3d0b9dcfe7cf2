#!/usr/bin/env bash
# Makes the packages and tries each one as a user would meet it:
#   tools/package/try.sh [linux-x64|win-x64|osx-arm64|osx-x64|all] [--shots DIR]
# linux-*: lintian (no errors), the .deb installed with dpkg --root into a throwaway root and its /usr/bin/lots
#          started under Xvfb to a screenshot of the title; the .tar.gz unpacked into a fresh folder, likewise.
# win-*:   the zip unpacked and Lots.exe started under Wine with Xvfb (Wine is installed with apt-get when
#          missing), creating a template and drawing it; the screenshots and the stored template are checked.
# osx-*:   the bundle's structure: Info.plist keys, the executable and its mode, the icon set.
# Screenshots go to DIR (default dist/shots). Ends with one line: "packages tried: N passed, N failed".
set -euo pipefail
shopt -s inherit_errexit
cd "$(dirname "$0")/../.."
. tools/package/common.sh
. tools/package/linux.sh
. tools/package/checks.sh

target="${1:-all}"
shots="$dist/shots"
[ "${2:-}" = --shots ] && shots="${3:?a folder for the screenshots}"
case "$target" in
  all) rids=(linux-x64 win-x64 osx-arm64 osx-x64) ;;
  linux-x64 | win-x64 | osx-arm64 | osx-x64) rids=("$target") ;;
  *) sed -n '2,10p' "$0" | sed 's/^# \{0,1\}//' >&2; exit 2 ;;
esac
mkdir -p "$shots"
shots="$(realpath "$shots")"
bash tools/package/need.sh xvfb-run:xvfb xauth:xauth

passed=0; failed=0
tried() {
  if "$@"; then passed=$((passed + 1)); echo "ok: $*" >&2
  else failed=$((failed + 1)); echo "FAILED: $*" >&2; fi
}
for rid in "${rids[@]}"; do
  bash tools/package/make.sh "$rid" >&2
  case "$rid" in
    linux-*) tried try_deb "$rid"; tried try_tarball "$rid" ;;
    win-*) tried try_windows "$rid" ;;
    osx-*) tried try_mac_bundle "$rid" ;;
  esac
done
echo "packages tried: $passed passed, $failed failed"
[ "$failed" -eq 0 ]
