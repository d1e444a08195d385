#!/bin/sh
# Writes docs/script-api.lua again from the [Scriptable] marks.
cd "$(dirname "$0")/.." && UPDATE_SCRIPT_API=1 exec dotnet test tests/client --filter ScriptReferenceTests
