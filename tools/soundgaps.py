#!/usr/bin/env python3
"""Finds dropouts in a recording of the game's sound: runs of digital silence longer than 1 ms with
sound on both sides (a pause in the music fades; a device that missed its deadline cuts).

usage: tools/soundgaps.py OUT.wav   (a 16-bit recording, e.g. from ../shared/tools/record-sound)
"""
import sys, wave, struct
import array
w = wave.open(sys.argv[1]); n = w.getnframes(); rate = w.getframerate(); ch = w.getnchannels()
a = array.array('h'); a.frombytes(w.readframes(n))
# frames: max abs over channels
m = [max(abs(a[i*ch + c]) for c in range(ch)) for i in range(n)]
# first and last sounding frame
first = next((i for i in range(n) if m[i] > 0), n); last = next((i for i in range(n-1, -1, -1) if m[i] > 0), 0)
gaps = []
i = first
ctx = int(rate * 0.02)
while i < last:
    if m[i] == 0:
        j = i
        while j < last and m[j] == 0: j += 1
        L = j - i
        if L > rate * 0.001:
            before = max(m[max(first, i - ctx):i] or [0]); after = max(m[j:j + ctx] or [0])
            if before > 300 and after > 300:  # sound on both sides: a dropout, not a pause in the music
                gaps.append((i / rate, L * 1000.0 / rate))
        i = j
    else:
        i += 1
print(f"{sys.argv[1]}: {n/rate:.1f} s, sound from {first/rate:.2f} to {last/rate:.2f} s, {len(gaps)} gaps over 1 ms" + (": " + ", ".join(f"{t:.2f}s {d:.1f}ms" for t, d in gaps[:30]) if gaps else ""))
