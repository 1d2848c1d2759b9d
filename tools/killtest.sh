#!/usr/bin/env bash
# Kills the game with SIGKILL at random moments and checks after each kill that every transaction the
# preference store acknowledged is on disk and none is there in part (tools/killcheck.py).
# usage: tools/killtest.sh [runs=20] [data folder=a new temporary one] [longest run in seconds=60]
set -u
cd "$(dirname "$0")/.."
runs=${1:-20}
data=${2:-$(mktemp -d /tmp/frostline-kill-XXXXXX)}
longest=${3:-60}
mkdir -p "$data"
dotnet build desktop -c Release -v quiet -nologo >/dev/null || { echo "build failed"; exit 2; }
dll=desktop/bin/Release/net10.0/frostline.dll
Xvfb -displayfd 6 -screen 0 1280x720x24 6>"$data/display" >/dev/null 2>&1 &
xvfb=$!
trap 'kill $xvfb 2>/dev/null' EXIT
for _ in $(seq 1 50); do [ -s "$data/display" ] && break; sleep 0.1; done
display=":$(cat "$data/display")"
fails=0 acked=0 recorded=0
for i in $(seq 1 "$runs"); do
  python3 tools/killcheck.py --dump "$data/prefs.db" "$data/before-$i.json"
  # The autopilot misses its turns, so runs end (and are recorded) every few seconds.
  FROSTLINE_PREFS_TRACE="$data/trace-$i.jsonl" FROSTLINE_AUTOPILOT_TURNS=0 DISPLAY="$display" \
    dotnet "$dll" --data-dir "$data" --autoplay --mute --seed "$i" --frames 1000000 >"$data/game-$i.log" 2>&1 &
  game=$!
  wait_ms=$(( (RANDOM * 32768 + RANDOM) % (longest * 1000 - 8000) + 8000 ))
  sleep "$(printf '%d.%03d' $((wait_ms / 1000)) $((wait_ms % 1000)))"
  kill -9 "$game" 2>/dev/null
  wait "$game" 2>/dev/null
  line=$(python3 tools/killcheck.py "$data/before-$i.json" "$data/prefs.db" "$data/trace-$i.jsonl")
  status=$?
  echo "run $i: killed after ${wait_ms} ms: $line" | head -1
  [ $status -eq 0 ] || { fails=$((fails + 1)); echo "$line" | tail -n +2; }
  a=$(echo "$line" | head -1 | grep -o 'acknowledged=[0-9]*' | cut -d= -f2)
  r=$(echo "$line" | head -1 | grep -o 'runs_recorded=[0-9]*' | cut -d= -f2)
  acked=$((acked + ${a:-0}))
  recorded=$((recorded + ${r:-0}))
done
echo "killtest: $runs kills, $acked acknowledged transactions ($recorded run results), $fails folders not whole; data in $data"
[ $fails -eq 0 ]
