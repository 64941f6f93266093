#!/usr/bin/env bash
# Builds everything, the natively compiled game included, and runs every test suite, the suites side by side. While they run it says every
# 30 seconds which are still going; each suite's own report follows when it ends. Window tests run when a
# display is present (DISPLAY set, e.g. under Xvfb) and say that they were skipped otherwise.
set -euo pipefail
cd "$(dirname "$0")"

echo "== building the solution (Release)"
dotnet build Tapzolo.slnx -c Release --nologo -v q

# the end-to-end suite plays the natively compiled game too (about a minute to compile)
echo "== publishing the native game"
./publish-native.sh

suites=(
  "tests/Tapzolo.Engine.Tests|engine: scene, loop, tweens, widgets, input, JSON"
  "tests/Tapzolo.Game.Tests|game: board rules, HUD, panels, tutorial, ads, backend client"
  "tests/Tapzolo.Host.Tests|desktop host against a real server"
  "tests/Tapzolo.Server.Tests|server: money rules, endpoints, bad input (SQLite)"
  "tests/Tapzolo.EndToEnd.Tests|end to end: boot, thirty levels by the screen bot, window runs"
)
logs=$(mktemp -d)
trap 'rm -rf "$logs"' EXIT
pids=()
names=()
for entry in "${suites[@]}"; do
  project=${entry%%|*}
  name=$(basename "$project")
  echo "== starting $name (${entry#*|})"
  dotnet test "$project" -c Release --no-build --nologo >"$logs/$name.log" 2>&1 &
  pids+=($!)
  names+=("$name")
done

start=$SECONDS
status=0
remaining=${#pids[@]}
declare -A done_
while [ "$remaining" -gt 0 ]; do
  for i in "${!pids[@]}"; do
    [ -n "${done_[$i]:-}" ] && continue
    if ! kill -0 "${pids[$i]}" 2>/dev/null; then
      rc=0; wait "${pids[$i]}" || rc=$?
      [ "$rc" -ne 0 ] && status=$rc
      done_[$i]=1
      remaining=$((remaining - 1))
      echo "== ${names[$i]} finished after $((SECONDS - start)) s (exit $rc)"
      cat "$logs/${names[$i]}.log"
    fi
  done
  if [ "$remaining" -gt 0 ]; then
    sleep 1
    if [ $(((SECONDS - start) % 30)) -eq 0 ]; then
      running=()
      for i in "${!pids[@]}"; do [ -z "${done_[$i]:-}" ] && running+=("${names[$i]}"); done
      echo "== still running after $((SECONDS - start)) s: ${running[*]}"
    fi
  fi
done
exit $status
