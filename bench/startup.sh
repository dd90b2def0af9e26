#!/usr/bin/env bash
# Time from process start to the first frame drawn in the window, over several runs.
# Needs a display; without one it starts its own Xvfb. Usage: bash bench/startup.sh [runs]
set -euo pipefail
runs=${1:-5}
root=$(cd "$(dirname "$0")/.." && pwd)
dotnet build -c Release "$root/src/App" -v q -nologo >/dev/null
app="$root/src/App/bin/Release/net10.0/QuillotTrain.dll"
xvfb=""
if [ -z "${DISPLAY:-}" ]; then
  Xvfb :97 -screen 0 1280x800x24 >/dev/null 2>&1 &
  xvfb=$!
  export DISPLAY=:97
  sleep 1
fi
settings=$(mktemp -d)
for i in $(seq "$runs"); do
  log="$settings/run$i.log"
  start=$(date +%s%N)
  QUILLOT_TIMING=1 dotnet "$app" --settings "$settings/s.db" 2>"$log" &
  pid=$!
  for _ in $(seq 200); do
    grep -q "first frame after" "$log" 2>/dev/null && break
    sleep 0.05
  done
  end=$(date +%s%N)
  kill "$pid" 2>/dev/null || true
  wait "$pid" 2>/dev/null || true
  inner=$(grep -o "first frame after [0-9]* ms" "$log" | grep -o "[0-9]*" || echo "?")
  echo "run $i: first frame after $inner ms (in process), $(( (end - start) / 1000000 )) ms wall clock incl. the dotnet host"
done
[ -n "$xvfb" ] && kill "$xvfb" 2>/dev/null || true
rm -rf "$settings"
