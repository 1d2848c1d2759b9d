#!/usr/bin/env python3
"""Kills the game with SIGKILL inside the commit of a group of writes (a purchase, a chest): waits
until the store's trace ends with such a commit begun and not done, then kills after a random part
of the commit's wait (the game runs with FROSTLINE_PREFS_COMMIT_DELAY_MS).

usage: killwatch.py <pid> <trace.jsonl> <commit wait in ms> <seconds to watch>
Prints what the commit held and whether the kill landed inside it; exits 0 when it did.
"""
import json
import os
import random
import signal
import sys
import time

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from killcheck import shown  # noqa: E402


def last_record(path):
    try:
        with open(path, "rb") as f:
            lines = f.read().splitlines()
    except FileNotFoundError:
        return None
    for line in reversed(lines):
        try:
            return json.loads(line)
        except json.JSONDecodeError:
            continue
    return None


def main(argv):
    pid, trace, wait_ms, watch = int(argv[1]), argv[2], int(argv[3]), float(argv[4])
    deadline = time.time() + watch
    while time.time() < deadline:
        rec = last_record(trace)
        if rec and rec["stage"] == "begin" and rec.get("batch"):
            time.sleep(random.uniform(0.05, 0.8) * wait_ms / 1000.0)
            inside = (last_record(trace) or {}).get("commit") == rec["commit"] and last_record(trace)["stage"] == "begin"
            os.kill(pid, signal.SIGKILL)
            keys = ", ".join(sorted(shown(k) for k in rec["values"]))
            print(f"killed {'inside' if inside else 'after'} commit {rec['commit']} of {len(rec['values'])} values: {keys}")
            return 0 if inside else 1
        time.sleep(0.002)
    os.kill(pid, signal.SIGKILL)
    print("no group of writes was committed; killed at the end of the watch")
    return 1


if __name__ == "__main__":
    sys.exit(main(sys.argv))
