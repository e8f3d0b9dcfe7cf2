# The Windows package: a zip of the self-contained folder, Lots.exe with the app's icon and version resources.

make_windows_zip() {
  bash tools/package/need.sh zip:zip
  local rid="$1" name
  name="Lots-$(app_version)-$rid"
  local stage="$work/$rid/$name" zip="$dist/$name.zip"
  rm -rf "$stage" "$zip"
  cp -r "$(app_dir "$rid")" "$stage"
  (cd "$work/$rid" && zip -qr9 - "$name") > "$zip"
  echo "$zip"
}
