#!/usr/bin/env bash
# Builds Vurn and runs the vurn command with the given arguments.
set -euo pipefail
root=$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)
source "$root/tools/packages.sh"

require_dotnet
ensure_packages "${RUN_PACKAGES[@]}"

echo "Building..." >&2
if ! output=$(cd "$root" && dotnet build src/app --configuration Release --verbosity quiet -p:RestoreLockedMode=true 2>&1); then
  echo "$output" >&2
  exit 1
fi

# The launcher looks for the runtime only in the standard places, and the SDK may be anywhere.
exec dotnet "$root/artifacts/bin/Vurn.App/release/vurn.dll" "$@"
