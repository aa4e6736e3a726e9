#!/usr/bin/env bash
# Builds everything and runs the whole test suite; the last line reads "N passed, N failed".
set -uo pipefail
cd "$(dirname "$0")"
results="out/test-results"
rm -rf "$results"
run=(dotnet test Redline.sln -c Release --logger "trx;LogFileName=results.trx" --results-directory "$results" "$@")
# The window tests draw in a real window: without a display they get a virtual one.
if [ -z "${DISPLAY:-}" ] && command -v xvfb-run >/dev/null 2>&1; then
    run=(xvfb-run -a -s "-screen 0 1280x720x24" "${run[@]}")
fi
"${run[@]}"
code=$?
trx="$results/results.trx"
if [ ! -f "$trx" ]; then
    echo "0 passed, 1 failed"
    exit $(( code == 0 ? 1 : code ))
fi
counters=$(grep -o '<Counters [^>]*>' "$trx")
passed=$(sed -n 's/.* passed="\([0-9]*\)".*/\1/p' <<<"$counters")
failed=$(sed -n 's/.* failed="\([0-9]*\)".*/\1/p' <<<"$counters")
echo "${passed:-0} passed, ${failed:-0} failed"
exit $code
