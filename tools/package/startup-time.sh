#!/usr/bin/env bash
# The wall-clock time from starting Lots to its first frame of the title, as a user meets it, under Xvfb:
#   tools/package/startup-time.sh RUNS PROGRAM [ARGUMENT ...]
# e.g. tools/package/startup-time.sh 5 dist/.work/linux-x64/app/Lots
#      tools/package/startup-time.sh 5 dotnet src/Lots/bin/Release/net10.0/Lots.dll
# Prints each run's milliseconds and their median. Every run has a fresh data folder.
set -euo pipefail
runs="${1:?the number of runs}"; shift
[ $# -gt 0 ] || { sed -n '2,6p' "$0" | sed 's/^# \{0,1\}//' >&2; exit 2; }
folder="$(mktemp -d)"
trap 'rm -rf "$folder"' EXIT
printf 'until **/buttonTemplate\nprint title\n' > "$folder/title.script"
export folder
times=()
for _ in $(seq "$runs"); do
  rm -rf "$folder/data"
  # The clock starts as the program is started and stops at the line the title's first frame prints.
  ms="$(xvfb-run -a -s "-screen 0 1280x1024x24" bash -c '
    start=$(date +%s%N)
    "$@" --lang en --ads nofill --data-dir "$folder/data" --script "$folder/title.script" | while read -r line; do
      [ "$line" = title ] && echo $((($(date +%s%N) - start) / 1000000))
    done' timing "$@")"
  times+=("$ms")
  echo "$ms ms"
done
printf '%s\n' "${times[@]}" | sort -n | awk '{ a[NR] = $1 } END { print "median " a[int((NR + 1) / 2)] " ms" }'
