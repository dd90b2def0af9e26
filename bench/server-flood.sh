#!/usr/bin/env bash
# Memory of the local ad / score server (tools/LocalServers) under a flood of the largest forms it
# reads (16 KiB of thousands of one-letter fields, the costliest to keep decoded) posted to a path
# it does not serve. Prints the server's resident memory (VmRSS) and its peak (VmHWM) before the
# flood and after every quarter of it, then once more after a short pause.
#
# Usage: bash bench/server-flood.sh [requests, default 2000] [git revision, default: the working tree]
# With a revision, that revision's server is built from a copy of it (git archive), so the same
# flood can be measured before and after a change. CLIENTS=N (default 4) posts from N curls at once;
# FLOOD_PATH (default /nowhere.aspx) is the path posted to: /sdk/banner.aspx is one the server
# answers, and so keeps the forms of.
set -euo pipefail
requests=${1:-2000}
revision=${2:-}
clients=${CLIENTS:-4}
flood=${FLOOD_PATH:-/nowhere.aspx}
root=$(cd "$(dirname "$0")/.." && pwd)
work=$(mktemp -d)
pid=""
cleanup() {
  [ -n "$pid" ] && kill "$pid" 2>/dev/null
  rm -rf "$work"
}
trap cleanup EXIT

src=$root
tool=LocalServers
if [ -n "$revision" ]; then
  # Revisions from before the rename keep the server under its old name.
  git -C "$root" cat-file -e "$revision:tools/$tool" 2>/dev/null || tool=FakeAdServer
  # The server compiles in the game's name rule, where the revision has one.
  files=(Directory.Build.props "tools/$tool" src/Platform)
  git -C "$root" cat-file -e "$revision:src/Game/scores/PlayerName.cs" 2>/dev/null && files+=(src/Game/scores/PlayerName.cs)
  src="$work/src"
  mkdir -p "$src"
  git -C "$root" archive "$revision" "${files[@]}" | tar -x -C "$src"
fi
dotnet build "$src/tools/$tool" -c Release -o "$work/server" -v q -nologo >/dev/null

dotnet "$work/server/Quillot.$tool.dll" --port 0 >"$work/out" 2>&1 &
pid=$!
for _ in $(seq 100); do
  address=$(grep -o 'http://127\.0\.0\.1:[0-9]*' "$work/out" | head -n 1 || true)
  [ -n "$address" ] && break
  sleep 0.1
done
[ -n "$address" ] || { echo "the server did not start:"; cat "$work/out"; exit 1; }

# 8,184 fields "a": 16,368 bytes, just under the 16 KiB cap.
python3 -c 'import sys; sys.stdout.write("a&" * 8184)' >"$work/form"
mem() { awk '/^VmRSS|^VmHWM/ { printf "%s %6.1f MiB  ", $1, $2 / 1024 }' "/proc/$pid/status"; }
echo "server $(if [ -n "$revision" ]; then echo "at $revision"; else echo "of the working tree"; fi), $requests posts of $(wc -c <"$work/form") bytes to $address$flood, $clients clients"
echo "      0 posts: $(mem)"

# One curl per client and batch, each reusing its connection for its share of the batch.
step=$(( (requests + 3) / 4 ))
sent=0
while [ "$sent" -lt "$requests" ]; do
  batch=$(( requests - sent < step ? requests - sent : step ))
  per=$(( (batch + clients - 1) / clients ))
  for c in $(seq "$clients"); do
    n=$(( batch - (c - 1) * per )); n=$(( n > per ? per : n ))
    [ "$n" -gt 0 ] || continue
    urls=()
    for _ in $(seq "$n"); do urls+=("$address$flood"); done
    curl -s -H 'Expect:' -H 'Content-Type: application/x-www-form-urlencoded' --data-binary @"$work/form" "${urls[@]}" >/dev/null &
  done
  wait $(jobs -p | grep -v "^$pid$") 2>/dev/null || true
  sent=$(( sent + batch ))
  printf '%7d posts: %s\n' "$sent" "$(mem)"
done
sleep 2
echo "the server printed $(grep -c "^POST $flood" "$work/out") request lines"
echo "  2 s later: $(mem)"
