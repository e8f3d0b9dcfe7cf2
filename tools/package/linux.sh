# The Linux packages: a .deb (the app under /usr/lib/lots, /usr/bin/lots, the desktop entry, the hicolor icons)
# and a .tar.gz of the self-contained folder, which runs where it is unpacked.

deb_arch() { case "$1" in linux-x64) echo amd64 ;; linux-arm64) echo arm64 ;; esac; }

make_tarball() {
  local rid="$1" name
  name="lots-$(app_version)-$rid"
  local stage="$work/$rid/$name" tarball="$dist/$name.tar.gz"
  rm -rf "$stage"
  cp -r "$(app_dir "$rid")" "$stage"
  tar -C "$work/$rid" --owner=0 --group=0 -czf "$tarball" "$name"
  echo "$tarball"
}

make_deb() {
  local rid="$1" version arch
  version="$(app_version)"
  arch="$(deb_arch "$rid")"
  local root="$work/$rid/deb" deb="$dist/lots_${version}_${arch}.deb"
  bash tools/package/need.sh dpkg-deb:dpkg-dev strip:binutils
  rm -rf "$root" "$deb"
  mkdir -p "$root/usr/lib" "$root/usr/bin" "$root/DEBIAN" "$root/usr/share/doc/lots"
  cp -r "$(app_dir "$rid")" "$root/usr/lib/lots"
  ln -s ../lib/lots/Lots "$root/usr/bin/lots"
  desktop_entry "$root/usr/share" "$rid"
  cp -r -n "$(icons)/hicolor" "$root/usr/share/icons/"
  cp tools/package/debian/copyright "$root/usr/share/doc/lots/copyright"
  sed "s/@VERSION@/$version/" tools/package/debian/changelog | gzip -9n > "$root/usr/share/doc/lots/changelog.gz"
  mkdir -p "$root/usr/share/man/man1" "$root/usr/share/lintian/overrides"
  gzip -9n < tools/package/debian/lots.1 > "$root/usr/share/man/man1/lots.1.gz"
  cp tools/package/debian/lintian-overrides "$root/usr/share/lintian/overrides/lots"
  # Files as Debian wants them: only the app's executable is executable.
  find "$root" -type d -exec chmod 755 {} +
  find "$root" -type f -exec chmod 644 {} +
  chmod 755 "$root/usr/lib/lots/Lots"
  # Some native libraries come from their packages with symbols; Debian wants them without.
  find "$root/usr/lib/lots" -name '*.so' -exec strip --strip-unneeded {} +
  (cd "$root" && find usr -type f -print0 | sort -z | xargs -0 md5sum) > "$root/DEBIAN/md5sums"
  chmod 644 "$root/DEBIAN/md5sums"
  sed -e "s/@VERSION@/$version/" -e "s/@ARCH@/$arch/" -e "s/@SIZE@/$(du -sk --exclude=DEBIAN "$root" | cut -f1)/" \
    tools/package/debian/control > "$root/DEBIAN/control"
  dpkg-deb --root-owner-group -Zxz --build "$root" "$deb" >&2
  echo "$deb"
}

# The desktop entry and icon as tools/desktop-entry.sh installs them for a user, put under SHARE (the package's
# /usr/share), with the menu starting the installed launcher. The caches that tool refreshes are the system's
# to make, on the user's machine.
desktop_entry() {
  local share="$1" rid="$2" bin
  bin="$(mktemp -d)"
  XDG_DATA_HOME="$share" XDG_BIN_HOME="$bin" bash tools/desktop-entry.sh install "$(app_dir "$rid")/Lots.dll" >&2
  rm -rf "$bin"
  sed -i "s|^Exec=.*|Exec=lots|" "$share/applications/lots.desktop"
  rm -f "$share/applications/mimeinfo.cache" "$share/icons/hicolor/icon-theme.cache"
}
