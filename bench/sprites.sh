#!/usr/bin/env bash
# Times the same scene in Vurn and in LÖVE, in one virtual display of 1280 x 720: 10,000 sprites of 16 pixels, each moved
# from Lua in every frame, unpaced and without vsync. Prints each one's milliseconds a frame, and keeps the last frame of
# each in artifacts/screenshots. The scenes are in bench/sprites. ROUNDS=N sets the number of turns (default 3).
set -euo pipefail
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
source "$root/tools/packages.sh"

require_dotnet
ensure_packages "${RUN_PACKAGES[@]}" "${TEST_PACKAGES[@]}" "${BENCH_PACKAGES[@]}"

work=$root/artifacts/sprites
shots=$root/artifacts/screenshots
rm -rf "$work"
mkdir -p "$work" "$shots"

# The game gets its scripts as a patch from the delivery folder, as the first game in docs/scripting.md does.
cp -r "$root/bench/sprites/game" "$work/game"
cat >"$work/game/Assets/Resources/Config/UpdateConfig.txt" <<END
[trunk]
MajorCdnKeyRootUrl=file://$work/out/cdn
WebUpdateIniPath=/update.ini
ProgramVersion=1.0
END
"$root/run.sh" pack "$work/game" "$work/out" >/dev/null

# The two take turns, so that a machine that gets busier meanwhile slows both alike; each one's median round counts.
ROUNDS=${ROUNDS:-3}
export ROOT=$root WORK=$work SHOTS=$shots ROUNDS
xvfb-run --auto-servernum --server-args="-screen 0 1280x720x24 -nolisten tcp" bash -c '
  set -euo pipefail
  for round in $(seq "$ROUNDS"); do
    "$ROOT/run.sh" run "$WORK/out/app" --data "$WORK/data" --size 1280x720 --fixed-step 0.016 \
      --screenshot "$SHOTS/sprites-vurn.png" >"$WORK/vurn-$round.log" 2>&1
    love "$ROOT/bench/sprites/love" "$SHOTS/sprites-love.png" >"$WORK/love-$round.log" 2>&1
  done
'

for engine in vurn love; do
  rounds=()
  for ((round = 1; round <= ROUNDS; round++)); do
    log=$work/$engine-$round.log
    rounds+=("$(sed -nE 's/.* sprites: ([0-9.]+) ms a frame.*/\1/p' "$log")")
    [[ -n ${rounds[-1]} ]] || { cat "$log"; exit 1; }
  done
  median=$(printf '%s\n' "${rounds[@]}" | sort -g | sed -n "$(((ROUNDS + 1) / 2))p")
  printf '%-5s %s ms a frame (median of %s)\n' "$engine" "$median" "${rounds[*]}"
done
