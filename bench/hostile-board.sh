#!/usr/bin/env bash
# The leaderboard in the real window on a hostile score list: 4,000 long names of many scripts,
# towers of combining marks and direction overrides, served by our score server from its own
# process. The game opens the leaderboard, shows the top ten and walks the periods (each shows
# other names), and prints the frames per second while the leaderboard is open, the slowest frame
# and its peak resident memory. Under the current DISPLAY; without one it starts its own Xvfb.
#
# Usage: bash bench/hostile-board.sh [records, default 4000] [--plain]; SHOT=PATH.png keeps the last frame.
# --plain serves the same records under plain names ("Player 0042"), to compare with.
set -euo pipefail
records=${1:-4000}
plain=${2:-}
root=$(cd "$(dirname "$0")/.." && pwd)
for project in tests/Window.Runner tools/LocalServers bench/Bench; do
  dotnet build "$root/$project" -c Release -v q -nologo >/dev/null
done
work=$(mktemp -d)
server=""
xvfb=""
cleanup() {
  [ -n "$server" ] && kill "$server" 2>/dev/null
  [ -n "$xvfb" ] && kill "$xvfb" 2>/dev/null
  rm -rf "$work"
}
trap cleanup EXIT
if [ -z "${DISPLAY:-}" ]; then
  Xvfb :96 -screen 0 1280x800x24 >/dev/null 2>&1 &
  xvfb=$!
  export DISPLAY=:96
  sleep 1
fi
# Sound as the machine has it (see bench/startup.sh: ALSA's null device would keep a core spinning).

dotnet "$root/bench/Bench/bin/Release/net10.0/Bench.dll" --hostile-list "$work/scores.db" "$records" $plain
dotnet "$root/tools/LocalServers/bin/Release/net10.0/Quillot.LocalServers.dll" --port 0 --scores "$work/scores.db" >"$work/server.log" &
server=$!
address=""
for _ in $(seq 100); do
  address=$(sed -n 's/^Score server on \([^ ]*\) .*/\1/p' "$work/server.log")
  [ -n "$address" ] && break
  sleep 0.1
done
[ -n "$address" ] || { echo "the score server did not start" >&2; cat "$work/server.log" >&2; exit 1; }

# The leaderboard opens at frame 90; its list arrives some frames later. Timed from frame 100 to 1000:
# the arrival, the first view, top ten, then week, month and today again.
dotnet "$root/tests/Window.Runner/bin/Release/net10.0/Quillot.Window.Runner.dll" --shell --frames 1000 \
  --out "${SHOT:-$work/board.png}" --score-server "$address" --pref PrivacyPolicyAccepted=1 \
  --do 90:load:ScoreBoard --do 300:click:Top10Players --do 480:click:WeekSprite --do 660:click:MonthSprite \
  --do 840:click:TodaySprite --do 999:print:Name_0 --fps-from 100
