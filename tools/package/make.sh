#!/usr/bin/env bash
# Makes the installable packages into dist/:
#   tools/package/make.sh [linux-x64|linux-arm64|win-x64|osx-arm64|osx-x64|all]   (./run.sh package ... calls it)
# linux-*: lots_VERSION_ARCH.deb and lots-VERSION-RID.tar.gz;  win-x64: Lots-VERSION-win-x64.zip;
# osx-*: Lots-VERSION-RID.app.zip (not signed). Each is a self-contained publish of src/Lots; nothing but the
# .NET SDK is needed beforehand (dpkg-dev, binutils and zip are installed with apt-get when missing).
set -euo pipefail
shopt -s inherit_errexit
cd "$(dirname "$0")/../.."
. tools/package/common.sh
. tools/package/linux.sh
. tools/package/windows.sh
. tools/package/macos.sh

target="${1:-all}"
case "$target" in
  all) rids=(linux-x64 linux-arm64 win-x64 osx-arm64 osx-x64) ;;
  linux-x64 | linux-arm64 | win-x64 | osx-arm64 | osx-x64) rids=("$target") ;;
  *) sed -n '2,6p' "$0" | sed 's/^# \{0,1\}//' >&2; exit 2 ;;
esac

prepare_dist
made=()
for rid in "${rids[@]}"; do
  if ! has_native_window_library "$rid"; then
    echo "skipped $rid: the window library (Raylib-cs $(raylib_version)) ships no native build for it" >&2
    [ "$target" = all ] && continue
    exit 1
  fi
  publish "$rid"
  case "$rid" in
    linux-*) made+=("$(make_deb "$rid")" "$(make_tarball "$rid")") ;;
    win-*) made+=("$(make_windows_zip "$rid")") ;;
    osx-*) made+=("$(make_mac_zip "$rid")") ;;
  esac
done
for file in "${made[@]}"; do
  printf '%s\t%s\n' "$(du -h "$file" | cut -f1)" "$file"
done
