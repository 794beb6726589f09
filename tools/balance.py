#!/usr/bin/env python3
"""Plays seeds of the whole app headless and prints the progression curve and the balance targets.

Usage: tools/balance.py [--seeds N] [--first-seed S] [--hours H] [--jobs J] [--out DIR]
       tools/balance.py --reports DIR        (only reads the reports an earlier call left in DIR)

It builds Release once, copies the build aside (so content edits made meanwhile do not mix into the
measurement) and plays each seed from a fresh data folder with --headless --autoplay for H game
hours: game time is frames / 60 at the fixed headless step, the player's clock, whatever speed the
autoplayer picks. It reads each report's "runLog" and prints markdown tables: runs and hours to pass
levels 10, 20, 30, 50, 100 and past the list, tries per boss, ability levels bought per menu visit,
gold, gems and chests per run, the longest stretch without a new best and every target with PASS or
FAIL. It exits with 1 when a target fails.
"""
import argparse
import concurrent.futures
import json
import os
import shutil
import statistics
import subprocess
import sys
import tempfile

FPS = 60
HOUR = 3600 * FPS
LIST_END = 100                     # levels in content/levels.json
MILESTONES = [10, 20, 30, 50, 100, 110, 120, 150]
BOSSES = list(range(9, LIST_END, 10))  # level indices of the bosses: the HUD's 10, 20, ... 100
EARLY_BELOW = 30                   # a menu visit is "early" while the run starts below this level
LATE_FROM = 50                     # and "later" from this level on

# The targets and the tolerances used for the vague ones.
FIRST_RUN = (5, 15)                # a fresh castle's first run ends in this band
FIRST_RUN_SHARE = 0.8              # ... in at least this share of seeds
BOSS_SHARE = 0.5                   # each boss takes more than one try in more than this share of seeds
EARLY_VISIT = (1.0, 2.0)           # ability levels a typical early menu visit buys (the median visit)
LEVEL30_HOURS = (0.75, 1.5)        # median hours to pass level 30 (a seed that never did counts as slowest)
LIST_HOURS = (8.0, 12.0)           # median hours to pass the end of the list
STRETCH_SHARE = 1 / 6              # no ten levels take more than this share of the list's hours (medians)
CHEST_RUNS = (3.0, 5.0)            # runs per chest opened
COIN_SHARE = 0.15                  # collected coins' share of the score panels' gold, at least


def play(game_dir, seed, hours, out):
    data = tempfile.mkdtemp(prefix=f"balance-{seed}-")
    report = os.path.join(out, f"seed-{seed}.json")
    try:
        with open(os.path.join(out, f"seed-{seed}.log"), "wb") as log:
            code = subprocess.call(
                ["dotnet", os.path.join(game_dir, "Stonecrest.dll"), "--headless", "--autoplay",
                 "--seed", str(seed), "--data-dir", data, "--quit-after-frames", str(int(hours * HOUR)),
                 "--report", report], stdout=log, stderr=subprocess.STDOUT)
    finally:
        shutil.rmtree(data, ignore_errors=True)
    if code != 0:
        print(f"seed {seed} exited with {code} (see {out}/seed-{seed}.log)", file=sys.stderr)
    return seed


def build(root):
    subprocess.check_call(["dotnet", "build", os.path.join(root, "src", "Stonecrest"), "-c", "Release",
                           "-v", "q", "-nologo"], stdout=subprocess.DEVNULL)
    game = tempfile.mkdtemp(prefix="balance-game-")
    shutil.copytree(os.path.join(root, "src", "Stonecrest", "bin", "Release", "net10.0"), game, dirs_exist_ok=True)
    return game


class Seed:
    """One seed's runs, read from its report."""

    def __init__(self, seed, report):
        self.seed = seed
        self.runs = report.get("runLog") or []
        self.frames = report.get("frames", 0)
        self.errors = len(report.get("errors") or [])

    def hours_at(self, run):
        return run["endFrame"] / HOUR

    def passed(self, level):
        """(runs, hours) until a run completed `level` levels, or None."""
        for i, run in enumerate(self.runs):
            if run["endLevel"] >= level:
                return i + 1, self.hours_at(run)
        return None

    def boss_tries(self, boss):
        """(tries, beaten) for the boss at index `boss`; None when no run reached it."""
        tries = 0
        for run in self.runs:
            if run["startLevel"] <= boss <= run["endLevel"]:
                tries += 1
                if run["endLevel"] > boss:
                    return tries, True
        return (tries, False) if tries else None

    def visits(self, lo, hi):
        """Ability levels bought in the menu visits before runs starting at levels lo <= start < hi (first visit excluded: no gold yet)."""
        return [r["menuPurchases"].get("ability", 0) for r in self.runs[1:] if lo <= r["startLevel"] < hi]

    def longest_without_best(self):
        """Hours and runs of the longest stretch between two new best levels (or to the end of the play)."""
        best, since_frame, since_run, longest = -1, 0, 0, (0.0, 0)
        for i, run in enumerate(self.runs):
            if run["endLevel"] > best:
                best = run["endLevel"]
                longest = max(longest, ((run["endFrame"] - since_frame) / HOUR, i - since_run))
                since_frame, since_run = run["endFrame"], i
        longest = max(longest, ((self.frames - since_frame) / HOUR, len(self.runs) - since_run))
        return longest


def median(xs):
    return statistics.median(xs) if xs else None


def median_of_all(xs):
    """The median with None (never got there) above every number; None when that is the median."""
    m = statistics.median([float("inf") if x is None else x for x in xs]) if xs else None
    return None if m is None or m == float("inf") else m


def fmt(x, digits=2):
    if x is None:
        return "-"
    return f"{x:.{digits}f}" if isinstance(x, float) else str(x)


def spread(xs, digits=2):
    if not xs:
        return "-"
    return f"{fmt(median(xs), digits)} ({fmt(min(xs), digits)}-{fmt(max(xs), digits)})"


def analyse(seeds, hours):
    ok = True
    lines = []
    out = lines.append
    targets = []

    def target(name, passed, measured):
        nonlocal ok
        ok &= passed
        targets.append(f"| {name} | {measured} | {'PASS' if passed else 'FAIL'} |")

    n = len(seeds)
    runs_total = sum(len(s.runs) for s in seeds)
    out(f"{n} seeds x {hours:g} game hours; {runs_total} runs; median (min-max) over the seeds that got there")
    out("")
    out("| pass level | seeds | runs | hours |")
    out("|---|---|---|---|")
    list_hours = []
    for level in MILESTONES:
        got = [s.passed(level) for s in seeds]
        got = [g for g in got if g]
        if level == LIST_END:
            list_hours = [g[1] for g in got]
        if not got and level > LIST_END:
            continue
        out(f"| {level} | {len(got)}/{n} | {spread([g[0] for g in got], 0)} | {spread([g[1] for g in got])} |")
    best = [max((r["endLevel"] for r in s.runs), default=0) for s in seeds]
    out(f"| best level reached | {n}/{n} | | {spread(best, 0)} |")
    out("")

    out("| ten levels | seeds | hours |")
    out("|---|---|---|")
    stretches = {}
    for level in range(10, LIST_END + 1, 10):
        spans = []
        for s in seeds:
            a, b = (s.passed(level - 10) if level > 10 else (0, 0.0)), s.passed(level)
            if a and b:
                spans.append(b[1] - a[1])
        stretches[level] = median(spans)
        out(f"| {level - 10}-{level} | {len(spans)}/{n} | {spread(spans)} |")
    out("")

    out("| boss | seeds reached | tries | beaten | more than one try |")
    out("|---|---|---|---|---|")
    boss_ok = True
    boss_worst = None
    for boss in BOSSES:
        got = [t for t in (s.boss_tries(boss) for s in seeds) if t]
        if not got:
            out(f"| {boss + 1} | 0/{n} | - | - | - |")
            boss_ok = False
            continue
        beaten = [t for t, b in got if b]
        several = sum(1 for t, b in got if t > 1 or not b) / len(got)
        boss_ok &= several > BOSS_SHARE
        boss_worst = several if boss_worst is None else min(boss_worst, several)
        out(f"| {boss + 1} | {len(got)}/{n} | {spread([t for t, _ in got], 0)} | {len(beaten)}/{len(got)} | {several:.0%} |")
    out("")

    early = [v for s in seeds for v in s.visits(0, EARLY_BELOW)]
    middle = [v for s in seeds for v in s.visits(EARLY_BELOW, LATE_FROM)]
    late = [v for s in seeds for v in s.visits(LATE_FROM, 10 ** 9)]
    out("| menu visits (runs starting at) | visits | ability levels per visit: mean | median (min-max) |")
    out("|---|---|---|---|")
    for name, v in ((f"levels 0-{EARLY_BELOW - 1}", early), (f"levels {EARLY_BELOW}-{LATE_FROM - 1}", middle), (f"levels {LATE_FROM}+", late)):
        out(f"| {name} | {len(v)} | {fmt(statistics.mean(v) if v else None)} | {spread(v, 0)} |")
    out("")

    def per_run(key):
        return [statistics.mean([r[key] for r in s.runs]) for s in seeds if s.runs]

    chests = [len(s.runs) / max(1, sum(r["chestsOpened"] for r in s.runs)) for s in seeds if s.runs]
    gold = sum(r["gold"] for s in seeds for r in s.runs)
    coins = sum(r["pickedUp"] for s in seeds for r in s.runs)
    out("| per run (seed means) | median (min-max) |")
    out("|---|---|")
    out(f"| runs | {spread([len(s.runs) for s in seeds], 0)} |")
    out(f"| score panel gold | {spread(per_run('gold'), 0)} |")
    out(f"| collected coins | {spread(per_run('pickedUp'), 0)} |")
    out(f"| gold from every source | {spread(per_run('goldGained'), 0)} |")
    out(f"| gems from every source | {spread(per_run('gemsGained'), 1)} |")
    out(f"| chests opened | {spread(per_run('chestsOpened'))} |")
    out(f"| runs per chest | {spread(chests, 1)} |")
    longest = [s.longest_without_best() for s in seeds]
    out(f"| longest stretch without a new best: hours | {spread([h for h, _ in longest])} |")
    out(f"| longest stretch without a new best: runs | {spread([r for _, r in longest], 0)} |")
    errors = sum(s.errors for s in seeds)
    out(f"| errors in the reports | {errors} |")
    out("")

    first = [s.runs[0]["endLevel"] for s in seeds if s.runs]
    share = sum(1 for f in first if FIRST_RUN[0] <= f <= FIRST_RUN[1]) / max(1, len(first))
    target(f"first run ends at level {FIRST_RUN[0]}-{FIRST_RUN[1]} in >= {FIRST_RUN_SHARE:.0%} of seeds",
           share >= FIRST_RUN_SHARE, f"{share:.0%} (levels {spread(first, 0)})")
    target(f"each boss takes more than one try in > {BOSS_SHARE:.0%} of the seeds that reach it",
           boss_ok, f"lowest {fmt(boss_worst * 100 if boss_worst is not None else None, 0)} %")
    early_mean = statistics.mean(early) if early else None
    late_mean = statistics.mean(late) if late else None
    early_median, late_median = median(early), median(late)
    target(f"a menu visit below level {EARLY_BELOW} buys {EARLY_VISIT[0]:g}-{EARLY_VISIT[1]:g} levels (median), fewer from level {LATE_FROM} (mean)",
           early_median is not None and EARLY_VISIT[0] <= early_median <= EARLY_VISIT[1] and late_mean is not None and early_mean is not None
           and late_mean < early_mean,
           f"median {fmt(early_median, 1)} early, {fmt(late_median, 1)} later; mean {fmt(early_mean)} early, {fmt(late_mean)} later")
    # A seed that never got there counts as slower than every seed that did.
    m30 = median_of_all([g[1] if g else None for g in (s.passed(30) for s in seeds)])
    target(f"level 30 is passed after {LEVEL30_HOURS[0]:g}-{LEVEL30_HOURS[1]:g} h (median)",
           m30 is not None and LEVEL30_HOURS[0] <= m30 <= LEVEL30_HOURS[1], f"{fmt(m30)} h")
    mlist = median_of_all([g[1] if g else None for g in (s.passed(LIST_END) for s in seeds)])
    target(f"the end of the list ({LIST_END}) is passed after {LIST_HOURS[0]:g}-{LIST_HOURS[1]:g} h (median)",
           mlist is not None and LIST_HOURS[0] <= mlist <= LIST_HOURS[1], f"{fmt(mlist)} h ({len(list_hours)}/{n} seeds)")
    worst = max(((v, k) for k, v in stretches.items() if v is not None), default=(None, None))
    limit = mlist * STRETCH_SHARE if mlist else None
    target("no ten levels take more than a sixth of the list's hours (medians)",
           limit is not None and None not in stretches.values() and worst[0] <= limit,
           f"longest {worst[1] - 10 if worst[1] else '-'}-{worst[1] or '-'}: {fmt(worst[0])} h, limit {fmt(limit)} h")
    mchest = median(chests)
    target(f"a chest every {CHEST_RUNS[0]:g}-{CHEST_RUNS[1]:g} runs (median)",
           mchest is not None and CHEST_RUNS[0] <= mchest <= CHEST_RUNS[1], f"every {fmt(mchest, 1)} runs")
    cshare = coins / gold if gold else 0.0
    target(f"collected coins are >= {COIN_SHARE:.0%} of the score panels' gold", cshare >= COIN_SHARE, f"{cshare:.0%}")
    target("no errors in the reports", errors == 0, str(errors))
    out("| target | measured | |")
    out("|---|---|---|")
    lines.extend(targets)
    return "\n".join(lines), ok


def main():
    p = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    p.add_argument("--seeds", type=int, default=40)
    p.add_argument("--first-seed", type=int, default=1)
    p.add_argument("--hours", type=float, default=12)
    p.add_argument("--jobs", type=int, default=max(1, (os.cpu_count() or 2) - 1))
    p.add_argument("--out", help="folder for the reports and logs (a new temporary one by default)")
    p.add_argument("--reports", help="only read the seed-*.json reports in this folder")
    a = p.parse_args()
    root = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
    if a.reports:
        out = a.reports
    else:
        out = a.out or tempfile.mkdtemp(prefix="balance-")
        os.makedirs(out, exist_ok=True)
        game = build(root)
        try:
            seeds = range(a.first_seed, a.first_seed + a.seeds)
            print(f"playing {a.seeds} seeds x {a.hours:g} h, {a.jobs} at once; reports in {out}", file=sys.stderr)
            with concurrent.futures.ThreadPoolExecutor(a.jobs) as pool:
                for seed in pool.map(lambda s: play(game, s, a.hours, out), seeds):
                    pass
        finally:
            shutil.rmtree(game, ignore_errors=True)
    seeds = []
    for name in sorted(os.listdir(out)):
        if name.startswith("seed-") and name.endswith(".json"):
            with open(os.path.join(out, name)) as f:
                seeds.append(Seed(int(name[5:-5]), json.load(f)))
    if not seeds:
        print(f"no reports in {out}", file=sys.stderr)
        return 2
    hours = a.hours if not a.reports else max(s.frames for s in seeds) / HOUR
    table, ok = analyse(seeds, hours)
    print(table)
    return 0 if ok else 1


if __name__ == "__main__":
    sys.exit(main())
