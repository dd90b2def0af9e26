#!/usr/bin/env bash
# Start-up figures of the game against two floors: a bare Raylib-cs window opened with the same
# flags that draws nothing (bench/BareWindow), and a bare program that draws the game's first
# screen from the same pictures and font (bench/BareScreen). Two starts are timed: a first start
# (the privacy page) against BareScreen, and a returning player's start (the menu after its intro)
# against BareScreen --menu. Time from process start to the first frame drawn (for the game: its
# first complete frame, every picture it draws drawn from its pixels, when it prints one), and peak
# resident memory. The five run in turn, N times each, under the current DISPLAY (without one it
# starts its own Xvfb); the script prints each run, then the medians and the game / floor ratios of
# the medians. Besides, for the game: when the pictures of the screen beneath the splash were all
# ready (it could have been shown whole from then), and when the splash went or the intro ended.
#
# Usage: bash bench/startup.sh [runs, default 15] [git revision of the game, default: the working tree]
# With a revision, that revision's game is built from a copy of it (git archive); the floors are the
# working tree's.
# SETTLE=seconds (default 1) is how long the game keeps running after the screen it starts on is up
# (the privacy page once the splash has gone; the menu once its intro has ended) before it is
# stopped, so its peak memory covers the first moments there and not only the loading.
set -euo pipefail
runs=${1:-15}
revision=${2:-}
settle=${SETTLE:-1}
root=$(cd "$(dirname "$0")/.." && pwd)
# All are published the same way, compiled ahead of time (ReadyToRun), as a player's copy would be.
out=$(mktemp -d)
publish() { dotnet publish "$1" -c Release -r linux-x64 --self-contained false -p:PublishReadyToRun=true -o "$2" -v q -nologo >/dev/null; }
if [ -n "$revision" ]; then
  mkdir -p "$out/src"
  git -C "$root" archive "$revision" Directory.Build.props src assets | tar -x -C "$out/src"
  publish "$out/src/src/App" "$out/game"
else
  publish "$root/src/App" "$out/game"
fi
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

# A settings file whose privacy policy is accepted: the returning player's start.
python3 - "$work/returning.db" <<'PY2'
import sqlite3, sys
db = sqlite3.connect(sys.argv[1])
db.execute("CREATE TABLE IF NOT EXISTS settings (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value TEXT NOT NULL)")
db.execute("INSERT OR REPLACE INTO settings VALUES ('PrivacyPolicyAccepted', 1, '1')")
db.commit()
PY2

# ms LOG MARK: the milliseconds of the first "MARK after N ms" line, or nothing.
ms() { grep -o "$2 after [0-9]* ms" "$1" | head -n 1 | grep -o "[0-9][0-9]*" || true; }

# run NAME DLL [ARGS...]: one run under /usr/bin/time; appends "ms kib" to $work/NAME (for the
# game: "ms kib ready up", the moment the pictures under the splash were ready and the moment its
# screen was up). The bare programs exit after their first frame; the game is stopped $settle s
# after its screen is up: for a first start when the splash goes, for a returning start when the
# menu's intro has ended.
run() {
  local name=$1 dll=$2 log="$work/$1.log" rss="$work/$1.rss"
  shift 2
  : >"$log"
  local up="first frame after"
  case $name in
    first) up="splash gone after" ;;
    returning) up="menu intro finished after" ;;
  esac
  QUILLOT_TIMING=1 /usr/bin/time -f "%M" -o "$rss" dotnet "$dll" "$@" 2>"$log" &
  local timer=$!
  local started=$SECONDS
  for _ in $(seq 400); do
    grep -q "$up" "$log" && break
    kill -0 "$timer" 2>/dev/null || break
    # A revision from before the "splash gone" line: its splash goes a second after the first frame.
    if [ "$name" = first ] && grep -q "first frame after" "$log" && [ $((SECONDS - started)) -ge 4 ]; then break; fi
    sleep 0.05
  done
  if [ "$name" = first ] || [ "$name" = returning ]; then
    sleep "$settle"
    local child
    child=$(pgrep -P "$timer" || true)
    [ -n "$child" ] && kill "$child" 2>/dev/null
  fi
  wait "$timer" 2>/dev/null || true
  # The game's own figure is its first complete frame; a build that does not print one is timed by
  # its first frame, and the line says so.
  local mark="first frame" note="" extra=""
  if [ "$name" = first ] || [ "$name" = returning ]; then
    if grep -q "first complete frame after" "$log"; then mark="first complete frame"; else note=" (no complete-frame line: first frame)"; fi
    local ready upms
    ready=$(ms "$log" "start-up: pictures under the splash ready")
    upms=$(ms "$log" "${up% after}")
    extra=" ${ready:-0} ${upms:-0}"
    note=", pictures under the splash ready ${ready:-?} ms, ${up% after} ${upms:-?} ms$note"
  fi
  local first kib
  first=$(ms "$log" "$mark")
  kib=$(tail -n 1 "$rss" 2>/dev/null | grep -o "^[0-9][0-9]*$" || true)
  if [ -z "$first" ] || [ -z "$kib" ]; then
    echo "$name: no first frame or no memory figure; its output was:" >&2
    cat "$log" >&2
    exit 1
  fi
  echo "$first $kib$extra" >>"$work/$name"
  printf '%-9s run %2d: first frame after %5d ms, peak %4d MiB%s\n' "$name" "$i" "$first" $((kib / 1024)) "$note"
}

for i in $(seq "$runs"); do
  rm -f "$work/settings.db"
  run first "$game" --settings "$work/settings.db"
  run screen "$screen"
  run bare "$bare"
  run returning "$game" --settings "$work/returning.db"
  run menu "$screen" --menu
done

median() { sort -n | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }
of() { cut -d' ' -f"$2" "$work/$1" | median; }
echo "medians over $runs runs each (game $(if [ -n "$revision" ]; then echo "at $revision"; else echo "of the working tree"; fi)):"
for start in first returning; do
  floor=screen
  [ "$start" = returning ] && floor=menu
  awk -v start="$start" -v gm="$(of $start 1)" -v sm="$(of $floor 1)" -v bm="$(of bare 1)" \
      -v gk="$(of $start 2)" -v sk="$(of $floor 2)" -v bk="$(of bare 2)" -v ready="$(of $start 3)" -v up="$(of $start 4)" 'BEGIN {
    printf "  %s start:\n", start
    printf "    first frame  game %6.0f ms   bare screen %6.0f ms   bare window %6.0f ms\n", gm, sm, bm
    printf "    peak memory  game %6.0f MiB  bare screen %6.0f MiB  bare window %6.0f MiB\n", gk / 1024, sk / 1024, bk / 1024
    printf "    game / bare screen: first complete frame %.2fx, peak memory %.2fx\n", gm / sm, gk / sk
    printf "    game / bare window: first frame %.2fx, peak memory %.2fx\n", gm / bm, gk / bk
    if (ready > 0) printf "    pictures under the splash ready %.0f ms (%.2fx the bare screen)\n", ready, ready / sm
    if (up > 0) printf "    screen up (%s) %.0f ms\n", start == "first" ? "splash gone" : "menu intro finished", up
  }'
done
