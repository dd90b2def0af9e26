#!/usr/bin/env bash
# Process start to the main menu drawn after its intro, in the real window: the game starts on a
# settings file whose privacy policy is already accepted, so it goes from the start-up screen
# straight to the menu, and prints (under QUILLOT_TIMING=1) when the intro's buttons appear.
# Usage: bash bench/menu-startup.sh [runs, default 7]. Needs a DISPLAY (or starts its own Xvfb).
set -euo pipefail
runs=${1:-7}
root=$(cd "$(dirname "$0")/.." && pwd)
out=$(mktemp -d)
xvfb=""
cleanup() {
  [ -n "$xvfb" ] && kill "$xvfb" 2>/dev/null
  rm -rf "$out"
}
trap cleanup EXIT
dotnet publish "$root/src/App" -c Release -r linux-x64 --self-contained false -p:PublishReadyToRun=true -o "$out/game" -v q -nologo >/dev/null
if [ -z "${DISPLAY:-}" ]; then
  Xvfb :96 -screen 0 1280x800x24 >/dev/null 2>&1 &
  xvfb=$!
  export DISPLAY=:96
  sleep 1
fi
# Sound as the machine has it; BENCH_NULL_SOUND=1 uses ALSA's null device (see startup.sh).
if [ "${BENCH_NULL_SOUND:-0}" = 1 ]; then
  printf 'pcm.!default { type null }\nctl.!default { type null }\n' >"$out/asound.conf"
  export ALSA_CONFIG_PATH="$out/asound.conf"
fi
python3 - "$out/settings.db" <<'PY'
import sqlite3, sys
db = sqlite3.connect(sys.argv[1])
db.execute("CREATE TABLE IF NOT EXISTS settings (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value TEXT NOT NULL)")
db.execute("INSERT OR REPLACE INTO settings VALUES ('PrivacyPolicyAccepted', 1, '1')")
db.commit()
PY
for i in $(seq "$runs"); do
  log="$out/run.log"
  QUILLOT_TIMING=1 dotnet "$out/game/QuillotTrain.dll" --settings "$out/settings.db" 2>"$log" &
  pid=$!
  for _ in $(seq 200); do
    grep -q "menu intro finished" "$log" && break
    sleep 0.05
  done
  kill "$pid" 2>/dev/null || true
  wait "$pid" 2>/dev/null || true
  ms=$(grep -o "menu intro finished after [0-9]*" "$log" | grep -o "[0-9]*$" || true)
  [ -n "$ms" ] || { echo "run $i: the menu's intro never finished; output:"; cat "$log"; exit 1; }
  first=$(grep -o "first frame after [0-9]*" "$log" | grep -o "[0-9]*$")
  echo "run $i: first frame after $first ms, menu intro finished after $ms ms"
  echo "$ms" >>"$out/ms"
done
echo "median: menu drawn after its intro $(sort -n "$out/ms" | awk '{ v[NR] = $1 } END { print v[int((NR + 1) / 2)] }') ms after process start"
