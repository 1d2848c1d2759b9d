#!/usr/bin/env bash
# Short mouse clicks in the window: presses the demo scene's "SNOW: ON" button with a click held for
# HOLD seconds (default 0.005) and counts how many times the button's caption changed.
# usage: tools/quickclick.sh [trials=6] [game dll=desktop/bin/Debug/net10.0/frostline.dll]
# Needs Xvfb, xdotool and ImageMagick (import, convert, compare).
set -u
cd "$(dirname "$0")/.."
trials=${1:-6}
dll=${2:-desktop/bin/Debug/net10.0/frostline.dll}
hold=${HOLD:-0.005}
work=$(mktemp -d /tmp/frostline-click-XXXXXX)
Xvfb -displayfd 6 -screen 0 1280x720x24 6>"$work/display" >/dev/null 2>&1 &
xvfb=$!
trap 'kill $xvfb 2>/dev/null; [ -n "${KEEP:-}" ] || rm -rf "$work"' EXIT
for _ in $(seq 1 50); do [ -s "$work/display" ] && break; sleep 0.1; done
export DISPLAY=":$(cat "$work/display")"
caption() { import -window root "$work/shot.png" && convert "$work/shot.png" -crop 150x36+1020+552 "$1"; }
hits=0
for t in $(seq 1 "$trials"); do
  dotnet "$dll" --scene demo --mute --data-dir "$work/data-$t" >"$work/game.log" 2>&1 &
  game=$!
  for _ in $(seq 1 80); do sleep 0.25; xdotool search --name Frostline >/dev/null 2>&1 && break; done
  sleep 4
  xdotool mousemove 1075 570; sleep 0.5
  caption "$work/before.png"
  xdotool mousedown 1 sleep "$hold" mouseup 1
  sleep 1
  caption "$work/after.png"
  changed=$(compare -metric AE "$work/before.png" "$work/after.png" null: 2>&1)
  changed=${changed%%.*}
  [ "$changed" -gt 300 ] && hits=$((hits + 1))
  echo "trial $t: $changed caption pixels changed"
  kill -TERM $game; wait $game
done
echo "quickclick: $hits of $trials clicks held ${hold} s were seen"
