#!/usr/bin/env bash
# Kills the game in the window in the middle of a purchase in the store or a chest opening, driven
# with xdotool as a player would click, and checks the data folder after each kill (tools/killcheck.py).
# The store waits inside every commit of several values (FROSTLINE_PREFS_COMMIT_DELAY_MS), and
# tools/killwatch.py sends SIGKILL while that commit is open.
# usage: tools/killshop.sh [rounds=10] [data folder=a new temporary one]
set -u
cd "$(dirname "$0")/.."
rounds=${1:-10}
data=${2:-$(mktemp -d /tmp/frostline-shop-XXXXXX)}
wait_ms=400
mkdir -p "$data"
dotnet build desktop -c Release -v quiet -nologo >/dev/null || { echo "build failed"; exit 2; }
dll=desktop/bin/Release/net10.0/frostline.dll
Xvfb -displayfd 6 -screen 0 1280x720x24 6>"$data/display" >/dev/null 2>&1 &
xvfb=$!
trap 'kill $xvfb 2>/dev/null' EXIT
for _ in $(seq 1 50); do [ -s "$data/display" ] && break; sleep 0.1; done
export DISPLAY=":$(cat "$data/display")"
# A press as a person makes it: the pointer there first, then a tenth of a second down.
click() { xdotool mousemove "$1" "$2"; sleep 0.3; xdotool mousedown 1; sleep 0.1; xdotool mouseup 1; }
# An interstitial may come up when a screen opens; its close button shows after two seconds.
close_ad() { sleep 2.6; click 990 151; sleep 1.0; }
fails=0 inside=0 acked=0
for i in $(seq 1 "$rounds"); do
  # Enough crystals for every round; the upgrades start again at level 0 so one can always be bought.
  python3 - "$data/prefs.db" <<'PY'
import sqlite3, sys
def enc(t):
    out, acc, bits = [], 0, 0
    for b in t.encode():
        acc, bits = (acc << 8) | b, bits + 8
        while bits >= 6:
            bits -= 6; out.append(chr(((acc >> bits) & 63) + 48))
    if bits: out.append(chr(((acc << (6 - bits)) & 63) + 48))
    return "".join(out)
con = sqlite3.connect(sys.argv[1])
con.execute("CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, value TEXT NOT NULL)")
for k, v in [("00000_amount", "50000"), ("20001_level", "0"), ("20002_level", "0"), ("20005_level", "0")]:
    con.execute("INSERT OR REPLACE INTO prefs VALUES (?, ?)", (enc(k), enc(v)))
con.commit(); con.close()
PY
  python3 tools/killcheck.py --dump "$data/prefs.db" "$data/before-$i.json"
  FROSTLINE_PREFS_TRACE="$data/trace-$i.jsonl" FROSTLINE_PREFS_COMMIT_DELAY_MS=$wait_ms \
    dotnet "$dll" --data-dir "$data" --mute --seed "$i" >"$data/game-$i.log" 2>&1 &
  game=$!
  for _ in $(seq 1 300); do grep -q "Native services installed" "$data/game-$i.log" 2>/dev/null && break; sleep 0.1; done
  sleep 3
  python3 tools/killwatch.py "$game" "$data/trace-$i.jsonl" "$wait_ms" 40 >"$data/kill-$i.txt" &
  watch=$!
  close_ad
  if [ $((i % 2)) -eq 1 ]; then
    what="purchase"
    click 170 432; close_ad            # STORE
    click 205 370; sleep 1.5           # UPGRADES
    click 1007 $((248 + 140 * (i / 2 % 3)))   # buy armour, magnet or invincibility
  else
    what="chest"
    click 1107 292; close_ad           # CHEST
    click 490 620                      # OPEN
  fi
  wait "$watch"; landed=$?
  wait "$game" 2>/dev/null
  line=$(python3 tools/killcheck.py "$data/before-$i.json" "$data/prefs.db" "$data/trace-$i.jsonl")
  status=$?
  echo "round $i ($what): $(cat "$data/kill-$i.txt"); $line" | head -1
  [ $landed -eq 0 ] && inside=$((inside + 1))
  [ $status -eq 0 ] || { fails=$((fails + 1)); echo "$line" | tail -n +2; }
  a=$(echo "$line" | head -1 | grep -o 'acknowledged=[0-9]*' | cut -d= -f2)
  acked=$((acked + ${a:-0}))
done
echo "killshop: $rounds kills, $inside inside a purchase or chest commit, $acked acknowledged transactions, $fails folders not whole; data in $data"
[ $fails -eq 0 ]
