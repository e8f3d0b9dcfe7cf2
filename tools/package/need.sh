#!/usr/bin/env bash
# Installs with apt-get the programs named (by the command each provides) when they are missing:
#   tools/package/need.sh dpkg-deb:dpkg-dev lintian:lintian wine:wine,wine64   (command:package[,package...])
set -euo pipefail
missing=()
for pair in "$@"; do
  command -v "${pair%%:*}" >/dev/null 2>&1 && continue
  IFS=, read -ra packages <<<"${pair#*:}"
  missing+=("${packages[@]}")
done
[ ${#missing[@]} -eq 0 ] && exit 0
echo "installing: ${missing[*]}" >&2
sudo=""
[ "$(id -u)" -eq 0 ] || sudo="sudo"
$sudo apt-get update -qq >&2
DEBIAN_FRONTEND=noninteractive $sudo apt-get install -y -qq --no-install-recommends "${missing[@]}" >&2
