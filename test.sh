#!/usr/bin/env bash
# Installs what the tests need when it is missing, runs every test, and ends with one line:
# "tests: N passed, N failed".
set -uo pipefail
cd "$(dirname "$0")"
bash tools/ensure-deps.sh --tests || { echo "tests: 0 passed, 1 failed"; exit 1; }

results="$(mktemp -d)"
trap 'rm -rf "$results"' EXIT
status=0

if ! dotnet build Lots.slnx -c Release -nologo -v quiet -clp:ErrorsOnly; then
  echo "tests: 0 passed, 1 failed"
  exit 1
fi

# Unit and headless app tests. The desktop smoke tests open a window, so the run happens under Xvfb.
xvfb-run -a -s "-screen 0 1280x1024x24 -noreset" \
  dotnet test Lots.slnx -c Release --no-build -nologo -v quiet \
    --logger "trx;LogFilePrefix=run" --results-directory "$results" || status=1

passed=0; failed=0
for f in "$results"/*.trx; do
  [ -f "$f" ] || continue
  p=$(grep -o 'passed="[0-9]*"' "$f" | head -1 | grep -o '[0-9]*' || echo 0)
  x=$(grep -o 'failed="[0-9]*"' "$f" | head -1 | grep -o '[0-9]*' || echo 0)
  passed=$((passed + ${p:-0})); failed=$((failed + ${x:-0}))
done
if [ "$status" -ne 0 ] && [ "$failed" -eq 0 ]; then failed=1; fi
echo "tests: $passed passed, $failed failed"
[ "$failed" -eq 0 ] && [ "$status" -eq 0 ]
