#!/usr/bin/env bash
# Checks the formatting, builds, and runs every test. Arguments go to `dotnet test`: ./test.sh --filter Input
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")"
source tools/packages.sh

require_dotnet
ensure_packages "${RUN_PACKAGES[@]}" "${TEST_PACKAGES[@]}"

logs=artifacts/test-logs
rm -rf "$logs"
mkdir -p "$logs"
passed=0
failed=0
failures=()
totals=()

fail() {
  failures+=("$1")
  failed=$((failed + 1))
}

finish() {
  printf '%s\n' "${totals[@]}" ""
  [[ $failed -eq 0 ]] || printf 'FAILED %s\n' "${failures[@]}"
  echo "$passed passed, $failed failed"
  exit $((failed > 0))
}

# One of the figures that close a test run's log, such as "Passed:    12".
figure() {
  sed -nE "s/^(Passed|Failed)! .*$1: +([0-9]+( m?s| m( [0-9]+ s)?)?).*/\2/p" "$2" | tail -n 1
}

report() {
  local name=$1 status=$2 log=$logs/$1.log good bad
  good=$(figure Passed "$log")
  bad=$(figure Failed "$log")
  passed=$((passed + ${good:-0}))
  failed=$((failed + ${bad:-0}))
  if [[ $status -ne 0 ]]; then
    cat "$log"
    mapfile -t -O "${#failures[@]}" failures < <(sed -nE 's/^  Failed (.*) \[.*\]$/\1/p' "$log")
    [[ ${bad:-0} -gt 0 ]] || fail "$name crashed or hung; see $log"
  fi
  totals+=("$(printf '%-32s %5d passed %4d failed   %s' "$name" "${good:-0}" "${bad:-0}" "$(figure Duration "$log")")")
}

echo "Checking the formatting and building..."
dotnet format whitespace --folder --exclude artifacts --verify-no-changes >"$logs/format.log" 2>&1 &
formatting=$!
dotnet build --configuration Release --verbosity quiet -p:RestoreLockedMode=true >"$logs/build.log" 2>&1 && built=1 || built=0
if ! wait "$formatting"; then
  cat "$logs/format.log"
  fail "the formatting; to mend it: dotnet format whitespace --folder --exclude artifacts"
fi
if [[ $built -eq 0 ]]; then
  cat "$logs/build.log"
  fail "the build"
  finish
fi

echo "Testing..."
names=()
runs=()
while read -r project; do
  name=$(basename "$project" .csproj)
  DOTNET_CLI_UI_LANGUAGE=en dotnet test "artifacts/bin/$name/release/$name.dll" --results-directory "$logs" \
    --blame-hang-timeout 5min --blame-hang-dump-type none "$@" >"$logs/$name.log" 2>&1 &
  names+=("$name")
  runs+=($!)
done < <(find tests -name '*.Tests.csproj' | sort)

# The short form of the survival trials, beside the tests; a filter for the tests means a focused run, which skips it.
surviving=
if [[ $# -eq 0 ]]; then
  dotnet artifacts/bin/Vurn.Survive/release/Vurn.Survive.dll --short >"$logs/survive.log" 2>&1 &
  surviving=$!
fi

# Background jobs do not get the terminal's Ctrl+C.
trap 'kill "${runs[@]}" $surviving 2>/dev/null; exit 130' INT TERM
for i in "${!runs[@]}"; do
  wait "${runs[i]}" && status=0 || status=$?
  report "${names[i]}" "$status"
done
if [[ -n $surviving ]]; then
  if wait "$surviving"; then
    totals+=("$(printf '%-32s %s' "survival trials" "sound ($(head -n 1 "$logs/survive.log"))")")
  else
    cat "$logs/survive.log"
    fail "the survival trials; see $logs/survive.log"
  fi
fi
finish
