#!/usr/bin/env python3
"""Checks a data folder after the game was killed: every transaction the store acknowledged is in
prefs.db, and no transaction is there only in part.

usage: killcheck.py <before.json> <prefs.db> <trace.jsonl>
  before.json  the store's rows before the run (written by `killcheck.py --dump prefs.db before.json`)
  trace.jsonl  what the run's store wrote with FROSTLINE_PREFS_TRACE set

Prints one line of figures and exits 0 when the folder is whole, 1 otherwise.
"""
import json
import os
import sqlite3
import sys

OFFSET = 48  # the game's scrambler: 6-bit groups written as chr(v + 48)


def decode(text):
    acc, bits, out = 0, 0, bytearray()
    for c in text:
        acc = (acc << 6) | (ord(c) - OFFSET)
        bits += 6
        if bits >= 8:
            bits -= 8
            out.append((acc >> bits) & 0xFF)
    return out.decode("utf-8", "replace")


def shown(text):
    """The game's keys and values are scrambled, the ad module's are not."""
    if text and all(OFFSET <= ord(c) < OFFSET + 64 for c in text):
        plain = decode(text)
        if plain and plain.isprintable() and "\ufffd" not in plain:
            return plain
    return text


def rows(db):
    if not os.path.exists(db):
        return {}
    con = sqlite3.connect(db)
    try:
        return dict(con.execute("SELECT key, value FROM prefs WHERE key IS NOT NULL"))
    except sqlite3.OperationalError:
        return {}
    finally:
        con.close()


def apply(state, commit):
    state = dict(state)
    if commit.get("clear"):
        state.clear()
    for k, v in commit["values"].items():
        if v is None:
            state.pop(k, None)
        else:
            state[k] = v
    return state


def main(argv):
    if len(argv) == 4 and argv[1] == "--dump":
        with open(argv[3], "w") as f:
            json.dump(rows(argv[2]), f)
        return 0
    if len(argv) != 4:
        print(__doc__)
        return 2
    with open(argv[1]) as f:
        expected = json.load(f)
    actual = rows(argv[2])
    begun, acknowledged, runs_recorded = {}, 0, 0
    order = []
    try:
        with open(argv[3]) as f:
            for line in f:
                line = line.strip()
                if not line:
                    continue
                try:
                    rec = json.loads(line)
                except json.JSONDecodeError:
                    continue  # a line cut by the kill itself
                cid, stage = rec["commit"], rec["stage"]
                if stage == "begin":
                    begun[cid] = rec
                    order.append(cid)
                elif stage == "done" and cid in begun:
                    commit = begun.pop(cid)
                    expected = apply(expected, commit)
                    acknowledged += 1
                    runs_recorded += any(shown(k) == "total_play_time" for k in commit["values"])
                    order.remove(cid)
                elif stage == "failed":
                    begun.pop(cid, None)
                    order.remove(cid)
    except FileNotFoundError:
        pass
    unacknowledged = [begun[c] for c in order]
    whole = actual == expected
    committed_unacknowledged = False
    if not whole and len(unacknowledged) == 1 and actual == apply(expected, unacknowledged[0]):
        whole = committed_unacknowledged = True
    print(f"acknowledged={acknowledged} runs_recorded={runs_recorded} values={len(expected)} in_flight={len(unacknowledged)} "
          f"committed_unacknowledged={committed_unacknowledged} whole={whole}")
    if not whole:
        for k in sorted(set(expected) | set(actual)):
            if expected.get(k) != actual.get(k):
                print(f"  {shown(k)!r}: acknowledged {shown(expected[k]) if k in expected else None!r}, "
                      f"on disk {shown(actual[k]) if k in actual else None!r}")
    return 0 if whole else 1


if __name__ == "__main__":
    sys.exit(main(sys.argv))
