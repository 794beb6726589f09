#!/usr/bin/env python3
"""Compares run reports pair by pair, apart from the fields that measure time.

Usage: compare-reports.py A1.json A2.json [B1.json B2.json ...]

Two runs of the same seed must give the same report except for how fast they ran: the frame-time
percentiles (frameMs*), the bytes allocated per frame, the wall time (wallSeconds,
gameSecondsPerWallSecond), and in a window the start-up times (startupMs*) and draw calls per frame.
Prints each pair's verdict and the first
differences; exits with 1 when any pair differs.
"""
import json
import sys

TIMING_PREFIXES = ("frameMs", "allocatedBytesPerFrame", "wallSeconds", "gameSecondsPerWallSecond", "startupMs",
                   "drawCallsPerFrame")


def without_timings(report):
    return {k: v for k, v in report.items() if not k.startswith(TIMING_PREFIXES)}


def differences(a, b, path="$"):
    """Paths at which two JSON values differ, with both values."""
    if isinstance(a, dict) and isinstance(b, dict):
        for key in sorted(set(a) | set(b)):
            if key not in a or key not in b:
                yield path + "." + key, a.get(key, "<missing>"), b.get(key, "<missing>")
            else:
                yield from differences(a[key], b[key], path + "." + key)
    elif isinstance(a, list) and isinstance(b, list):
        for i, (x, y) in enumerate(zip(a, b)):
            yield from differences(x, y, f"{path}[{i}]")
        if len(a) != len(b):
            yield path + ".length", len(a), len(b)
    elif a != b or type(a) is not type(b):
        yield path, a, b


def main(paths):
    if len(paths) < 2 or len(paths) % 2:
        print(__doc__.strip(), file=sys.stderr)
        return 2
    failed = 0
    for first, second in zip(paths[0::2], paths[1::2]):
        with open(first, encoding="utf-8") as f:
            a = without_timings(json.load(f))
        with open(second, encoding="utf-8") as f:
            b = without_timings(json.load(f))
        found = list(differences(a, b))
        if not found:
            print(f"same       {first} {second}")
            continue
        failed += 1
        print(f"DIFFERENT  {first} {second}: {len(found)} difference(s)")
        for where, x, y in found[:10]:
            print(f"    {where}: {json.dumps(x)[:80]} != {json.dumps(y)[:80]}")
    print(f"{len(paths) // 2 - failed} of {len(paths) // 2} pairs the same")
    return 1 if failed else 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
