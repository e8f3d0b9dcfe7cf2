#!/usr/bin/env bash
# Installs, with apt-get, the system libraries the window needs (and, with --tests, what the tests need)
# when they are missing. Safe to run every time: it does nothing when all are present.
set -euo pipefail

need=()
have_lib() { ldconfig -p 2>/dev/null | grep -q "$1"; }

# Raylib's window layer loads these at run time.
have_lib 'libGL.so.1' || need+=(libgl1)
have_lib 'libX11.so.6' || need+=(libx11-6)
have_lib 'libXrandr.so.2' || need+=(libxrandr2)
have_lib 'libXinerama.so.1' || need+=(libxinerama1)
have_lib 'libXcursor.so.1' || need+=(libxcursor1)
have_lib 'libXi.so.6' || need+=(libxi6)
have_lib 'libasound.so.2' || need+=(libasound2)
[ -d /usr/lib/x86_64-linux-gnu/dri ] || [ -d /usr/lib/aarch64-linux-gnu/dri ] || need+=(libgl1-mesa-dri)

if [ "${1:-}" = "--tests" ]; then
  command -v xvfb-run >/dev/null 2>&1 || need+=(xvfb)
  command -v xauth >/dev/null 2>&1 || need+=(xauth)
  # The window's icon is read back from the window's properties.
  command -v xprop >/dev/null 2>&1 || need+=(x11-utils)
  # The desktop entry is checked as desktops read it.
  command -v desktop-file-validate >/dev/null 2>&1 || need+=(desktop-file-utils)
  # The real-window test drives the app under a window manager with xdotool.
  command -v xdotool >/dev/null 2>&1 || need+=(xdotool); command -v openbox >/dev/null 2>&1 || need+=(openbox)
fi

if [ ${#need[@]} -gt 0 ]; then
  echo "installing: ${need[*]}" >&2
  SUDO=""
  if [ "$(id -u)" -ne 0 ]; then SUDO="sudo"; fi
  $SUDO apt-get update -qq >&2
  DEBIAN_FRONTEND=noninteractive $SUDO apt-get install -y -qq "${need[@]}" >&2
fi
