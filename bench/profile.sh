#!/usr/bin/env bash
# Samples where the client's frames spend their time, and prints the methods longest on the main thread's stack. Starts the
# command, finds the client among the processes that it starts, waits, records, and then ends the command.
#   bench/profile.sh [--after S] [--for S] [-n N] COMMAND...    e.g. bench/profile.sh --after 20 ./run.sh
# --after gives time to reach the part to measure (default 10 s), --for is the length of the recording (default 20 s), and -n
# the number of methods listed (default 30). The trace stays in artifacts/profile, also in speedscope's form, for any viewer.
set -euo pipefail
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
source "$root/tools/packages.sh"

after=10 length=20 top=30
while [[ ${1:-} == -* ]]; do
  case $1 in
    --after) after=$2 ;;
    --for) length=$2 ;;
    -n) top=$2 ;;
    *) echo "Unknown option $1" >&2; exit 2 ;;
  esac
  shift 2
done
[[ $# -gt 0 ]] || { echo "Name the command to profile." >&2; exit 2; }

require_dotnet
(cd "$root" && dotnet tool restore >/dev/null)
traces=$root/artifacts/profile
rm -rf "$traces"
mkdir -p "$traces"

"$@" &
command=$!
trap 'kill -TERM $command 2>/dev/null || true' EXIT

descendants() {
  local child
  for child in $(pgrep -P "$1"); do
    echo "$child"
    descendants "$child"
  done
}

# The client is the process that runs vurn: the command itself, or the sample's launcher's child.
client=
for _ in $(seq 600); do
  for process in $command $(descendants $command); do
    if tr '\0' ' ' 2>/dev/null <"/proc/$process/cmdline" | grep -qE '(^|/)vurn(\.dll)? run '; then
      client=$process
    fi
  done
  [[ -n $client ]] && break
  kill -0 $command 2>/dev/null || { echo "The command ended before the client started." >&2; exit 1; }
  sleep 1
done
[[ -n $client ]] || { echo "No client started within ten minutes." >&2; exit 1; }

sleep "$after"
trace=$traces/client.nettrace
(cd "$root" && dotnet dotnet-trace collect --process-id "$client" --profile dotnet-sampled-thread-time \
  --duration "00:00:00:$(printf '%02d' "$length")" --output "$trace" >/dev/null)
(cd "$root" && dotnet dotnet-trace convert "$trace" --format Speedscope --output "${trace%.*}" >/dev/null)
dotnet run "$root/bench/profile/Report.cs" -- "${trace%.*}.speedscope.json" "$top"
