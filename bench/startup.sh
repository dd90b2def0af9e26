#!/usr/bin/env bash
# Start-up figures of the game against two floors: a bare Raylib-cs window opened with the same
# flags that draws nothing (bench/BareWindow), and a bare program that draws the game's first
# screen, the privacy page, from the same pictures and font (bench/BareScreen). Time from process
# start to the first frame drawn (for the game: its first complete frame, every picture drawn, when
# it prints one), and peak resident memory. The three run in turn, N times each, under the current
# DISPLAY (without one it starts its own Xvfb); the script prints each run, then the medians and
# the game / floor ratios of the medians.
#
# Usage: bash bench/startup.sh [runs, default 15]
# SETTLE=seconds (default 1) is how long the game keeps running after its first frame before it is
# stopped, so its peak memory covers the first moments of play and not only the loading.
set -euo pipefail
runs=${1:-15}
settle=${SETTLE:-1}
root=$(cd "$(dirname "$0")/.." && pwd)
# Both are published the same way, compiled ahead of time (ReadyToRun), as a player's copy would be.
out=$(mktemp -d)
publish() { dotnet publish "$1" -c Release -r linux-x64 --self-contained false -p:PublishReadyToRun=true -o "$2" -v q -nologo >/dev/null; }
publish "$root/src/App" "$out/game"
publish "$root/bench/BareWindow" "$out/bare"
publish "$root/bench/BareScreen" "$out/screen"
game="$out/game/QuillotTrain.dll"
bare="$out/bare/BareWindow.dll"
screen="$out/screen/BareScreen.dll"

work=$(mktemp -d)
xvfb=""
cleanup() {
  [ -n "$xvfb" ] && kill "$xvfb" 2>/dev/null
  rm -rf "$work" "$out"
}
trap cleanup EXIT
if [ -z "${DISPLAY:-}" ]; then
  Xvfb :97 -screen 0 1280x800x24 >/dev/null 2>&1 &
  xvfb=$!
  export DISPLAY=:97
  sleep 1
fi
# Sound is measured as the machine has it: with a sound card the device opens while the window
# does; without one the game runs silent. ALSA's null device is no stand-in for a card: it has no
# clock, so the audio thread would spin on a whole core for the run and skew both timings. Set
# BENCH_NULL_SOUND=1 to measure with it all the same.
if [ "${BENCH_NULL_SOUND:-0}" = 1 ]; then
  printf 'pcm.!default { type null }\nctl.!default { type null }\n' >"$work/asound.conf"
  export ALSA_CONFIG_PATH="$work/asound.conf"
fi

# run NAME DLL [ARGS...]: one run under /usr/bin/time; appends "ms kib" to $work/NAME.
# The bare programs exit after their first frame; the game is stopped $settle s after its own.
run() {
  local name=$1 dll=$2 log="$work/$1.log" rss="$work/$1.rss"
  shift 2
  : >"$log"
  QUILLOT_TIMING=1 /usr/bin/time -f "%M" -o "$rss" dotnet "$dll" "$@" 2>"$log" &
  local timer=$!
  for _ in $(seq 400); do
    grep -q "first frame after" "$log" && break
    kill -0 "$timer" 2>/dev/null || break
    sleep 0.05
  done
  if [ "$name" = game ]; then
    sleep "$settle"
    local child
    child=$(pgrep -P "$timer" || true)
    [ -n "$child" ] && kill "$child" 2>/dev/null
  fi
  wait "$timer" 2>/dev/null || true
  local ms kib
  # The game's own figure is its first complete frame; a build that does not print one is timed by
  # its first frame, and the line says so.
  local mark="first frame after" note=""
  if [ "$name" = game ]; then
    if grep -q "first complete frame after" "$log"; then mark="first complete frame after"; else note=" (no complete-frame line: first frame)"; fi
  fi
  ms=$(grep -o "$mark [0-9]* ms" "$log" | head -n 1 | grep -o "[0-9][0-9]*" || true)
  kib=$(tail -n 1 "$rss" 2>/dev/null | grep -o "^[0-9][0-9]*$" || true)
  if [ -z "$ms" ] || [ -z "$kib" ]; then
    echo "$name: no first frame or no memory figure; its output was:" >&2
    cat "$log" >&2
    exit 1
  fi
  echo "$ms $kib" >>"$work/$name"
  printf '%-6s run %2d: first frame after %5d ms, peak %4d MiB%s\n' "$name" "$i" "$ms" $((kib / 1024)) "$note"
}

for i in $(seq "$runs"); do
  run game "$game" --settings "$work/settings.db"
  run screen "$screen"
  run bare "$bare"
done

median() { sort -n | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }
of() { cut -d' ' -f"$2" "$work/$1" | median; }
echo "medians over $runs runs each:"
awk -v gm="$(of game 1)" -v sm="$(of screen 1)" -v bm="$(of bare 1)" \
    -v gk="$(of game 2)" -v sk="$(of screen 2)" -v bk="$(of bare 2)" 'BEGIN {
  printf "  first frame  game %6.0f ms   bare screen %6.0f ms   bare window %6.0f ms\n", gm, sm, bm
  printf "  peak memory  game %6.0f MiB  bare screen %6.0f MiB  bare window %6.0f MiB\n", gk / 1024, sk / 1024, bk / 1024
  printf "  game / bare screen: first frame %.2fx, peak memory %.2fx\n", gm / sm, gk / sk
  printf "  game / bare window: first frame %.2fx, peak memory %.2fx\n", gm / bm, gk / bk
}'
