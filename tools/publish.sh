#!/usr/bin/env bash
# Writes DIR/vurn, compiled ahead of time and with the .NET runtime beside it: tools/publish.sh DIR [RUNTIME, default linux-x64]
set -euo pipefail
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)

# Naming a runtime changes the restore, so it gets its own build folder and lock files and leaves the committed ones alone.
exec dotnet publish "$root/src/app" --output "${1:?Name the folder to publish to.}" --runtime "${2:-linux-x64}" --self-contained \
  --nologo --verbosity quiet -p:PublishReadyToRun=true -p:IsPublishing=true
