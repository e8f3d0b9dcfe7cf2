#!/usr/bin/env bash
# Makes the packages and tries each one as a user would meet it:
#   tools/package/try.sh [linux-x64|win-x64|osx-arm64|osx-x64|all] [--shots DIR] [--no-install]
# linux-*: lintian (no errors), the .deb installed with dpkg --root into a throwaway root and its /usr/bin/lots
#          started under Xvfb to a screenshot of the title; the .tar.gz unpacked into a fresh folder and run through
#          creating a template and drawing it (the screenshots and the stored template checked).
# win-*:   the zip unpacked and Lots.exe started under Wine with Xvfb (Wine is installed with apt-get when
#          missing), creating a template and drawing it; the screenshots and the stored template are checked.
# osx-*:   the bundle's structure: Info.plist keys, the executable and its mode, the icon set.
# Screenshots go to DIR (default dist/shots). With --no-install nothing is installed: the lint and the Wine run
# are skipped, saying so, when their tools are missing. Ends with one line: "packages tried: N passed, N failed, N skipped".
set -euo pipefail
shopt -s inherit_errexit
cd "$(dirname "$0")/../.."
. tools/package/common.sh
. tools/package/linux.sh
. tools/package/checks.sh

target=all
shots="$dist/shots"
install=yes
while [ $# -gt 0 ]; do
  case "$1" in
    --shots) shots="${2:?a folder for the screenshots}"; shift 2 ;;
    --no-install) install=no; shift ;;
    linux-x64 | win-x64 | osx-arm64 | osx-x64 | all) target="$1"; shift ;;
    *) sed -n '2,12p' "$0" | sed 's/^# \{0,1\}//' >&2; exit 2 ;;
  esac
done
case "$target" in
  all) rids=(linux-x64 win-x64 osx-arm64 osx-x64) ;;
  *) rids=("$target") ;;
esac
mkdir -p "$shots"
shots="$(realpath "$shots")"
[ "$install" = no ] || bash tools/package/need.sh xvfb-run:xvfb xauth:xauth

# Tools the tries use, installed with apt-get when missing unless --no-install (then what needs them is skipped).
have_or_install() { command -v "${1%%:*}" >/dev/null 2>&1 || { [ "$install" = yes ] && bash tools/package/need.sh "$1"; }; }

passed=0; failed=0; skipped=0
# A try returns 77 when what it needs is missing and may not be installed.
tried() {
  local status=0
  "$@" || status=$?
  case "$status" in
    0) passed=$((passed + 1)); echo "ok: $*" >&2 ;;
    77) skipped=$((skipped + 1)); echo "skipped: $*" >&2 ;;
    *) failed=$((failed + 1)); echo "FAILED: $*" >&2 ;;
  esac
}
for rid in "${rids[@]}"; do
  if ! bash tools/package/make.sh "$rid" >&2; then failed=$((failed + 1)); echo "FAILED: make.sh $rid" >&2; continue; fi
  case "$rid" in
    linux-*) tried try_deb "$rid"; tried try_tarball "$rid" ;;
    win-*) tried try_windows "$rid" ;;
    osx-*) tried try_mac_bundle "$rid" ;;
  esac
done
echo "packages tried: $passed passed, $failed failed, $skipped skipped"
[ "$failed" -eq 0 ]
