# The macOS package: Lots.app (Info.plist, the icon set, the self-contained app in Contents/MacOS), zipped with
# its file modes and links. It is not signed.

make_mac_zip() {
  bash tools/package/need.sh zip:zip
  local rid="$1" version
  version="$(app_version)"
  local stage="$work/$rid/bundle" zip="$dist/Lots-$version-$rid.app.zip"
  local bundle="$stage/Lots.app"
  rm -rf "$stage" "$zip"
  mkdir -p "$bundle/Contents/Resources"
  cp -r "$(app_dir "$rid")" "$bundle/Contents/MacOS"
  chmod 755 "$bundle/Contents/MacOS/Lots"
  cp "$(icons)/Lots.icns" "$bundle/Contents/Resources/Lots.icns"
  sed "s/@VERSION@/$version/g" tools/package/Info.plist > "$bundle/Contents/Info.plist"
  printf 'APPL????' > "$bundle/Contents/PkgInfo"
  (cd "$stage" && zip -qry9 - Lots.app) > "$zip"
  echo "$zip"
}
