#!/usr/bin/env bash
# Builds Vurn when a source has changed, and plays the sample game; options go to `vurn run`: ./run.sh --size 1920x1080
# With a command, runs vurn itself: ./run.sh pack GAME OUT
set -euo pipefail
root=$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)
source "$root/tools/packages.sh"

require_dotnet
ensure_packages "${RUN_PACKAGES[@]}"

# What each program is built from: its sources, the sample's protocol files for its server, and the build's settings.
sources=(src Directory.Build.props Directory.Build.targets Directory.Packages.props global.json)
case ${1:-} in
  [!-]* | -h | --help)
    project=src/app
    program=("$root/artifacts/bin/Vurn.App/release/vurn.dll")
    ;;
  *)
    project=samples/outpost/host
    program=("$root/artifacts/bin/Outpost.Host/release/outpost.dll" "${OUTPOST_BUILD:-$root/artifacts/outpost}")
    sources+=(samples/outpost/host samples/outpost/art samples/outpost/game/Assets/Proto)
    ;;
esac

# Marks the start of the last build that succeeded: a file changed since, even while it ran, makes the next call build.
stamp=$root/artifacts/run.sh/$(basename "$project").built
if [[ ! -e $stamp || ! -e ${program[0]} || -n $(cd "$root" && find "${sources[@]}" -newer "$stamp" -print -quit) ]]; then
  echo "Building..." >&2
  mkdir -p "$(dirname "$stamp")"
  touch "$stamp.next"
  # A change within the same tick of the file system's clock would be no newer than the mark, so the build begins once the
  # clock has moved on: what changes before then is in the build, and what changes later is newer.
  until [[ -n $(touch "$stamp.tick" && find "$stamp.tick" -newer "$stamp.next") ]]; do :; done
  rm "$stamp.tick"
  build=(dotnet build "$project" --configuration Release --verbosity quiet -p:RestoreLockedMode=true)
  if ! output=$(cd "$root" && "${build[@]}" 2>&1); then
    echo "$output" >&2
    exit 1
  fi
  mv "$stamp.next" "$stamp"
fi

# The launcher looks for the runtime only in the standard places, and the SDK may be anywhere.
exec dotnet "${program[@]}" "$@"
