#!/usr/bin/env bash
# Mistreats the client on loopback (kills, faulty servers, long runs, scripts that call everything wrongly) and reports
# what it came through. Arguments go to the program: --short for CI's form, --seed N to repeat a run, or trial names.
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."
source tools/packages.sh

require_dotnet
ensure_packages "${RUN_PACKAGES[@]}" "${TEST_PACKAGES[@]}"
dotnet run --configuration Release --project bench/survive -- "$@"
