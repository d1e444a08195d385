#!/usr/bin/env bash
# Builds Vurn and plays the sample game; options go to `vurn run`: ./run.sh --size 1920x1080
# With a command, runs vurn itself: ./run.sh pack GAME OUT
set -euo pipefail
root=$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)
source "$root/tools/packages.sh"

require_dotnet
ensure_packages "${RUN_PACKAGES[@]}"

case ${1:-} in
  [!-]* | -h | --help)
    project=src/app
    program=("$root/artifacts/bin/Vurn.App/release/vurn.dll")
    ;;
  *)
    project=samples/outpost/host
    program=("$root/artifacts/bin/Outpost.Host/release/outpost.dll" "${OUTPOST_BUILD:-$root/artifacts/outpost}")
    ;;
esac

echo "Building..." >&2
build=(dotnet build "$project" --configuration Release --verbosity quiet -p:RestoreLockedMode=true)
if ! output=$(cd "$root" && "${build[@]}" 2>&1); then
  echo "$output" >&2
  exit 1
fi

# The launcher looks for the runtime only in the standard places, and the SDK may be anywhere.
exec dotnet "${program[@]}" "$@"
