#!/usr/bin/env bash
# Prints the game's frame work in a 540x960 window (a run, the level-up panel, the menu) next to a bare
# raylib loop timed in the same session, start-up to the first frame, headless simulated seconds per
# wall second, and frame work with 10, 50, 100 and 200 enemies on the field. Each figure is the median
# of BENCH_RUNS runs (default 3) taken in turn, so a machine whose speed drifts moves them all alike.
# Without a DISPLAY it starts Xvfb (display :97, or BENCH_DISPLAY).
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${BENCH_RUNS:-3}
dotnet build src/Stonecrest -c Release -v q -nologo >/dev/null
app=src/Stonecrest/bin/Release/net10.0/Stonecrest.dll
out=$(mktemp -d)
xvfb=""
cleanup() {
    if [ -n "$xvfb" ]; then kill "$xvfb" 2>/dev/null || true; fi
    rm -rf "$out"
}
trap cleanup EXIT
if [ -z "${DISPLAY:-}" ]; then
    export DISPLAY=":${BENCH_DISPLAY:-97}"
    Xvfb "$DISPLAY" -screen 0 1280x1280x24 >/dev/null 2>&1 &
    xvfb=$!
    sleep 2
fi

# play NAME ARGS...: one session with a fresh data folder, its report kept as NAME.N.json.
play() {
    local name=$1 n=$2
    shift 2
    local data
    data=$(mktemp -d "$out/data.XXXX")
    dotnet "$app" --data-dir "$data" "$@" --report "$out/$name.$n.json" >/dev/null 2>&1 || echo "($name run $n failed)" >&2
    rm -rf "$data"
}

for n in $(seq "$runs"); do
    play bare "$n" --window 540x960 --bare-loop --quit-after-frames 900
    play run "$n" --window 540x960 --scene Game --autoplay --quit-after-frames 900
    play levelup "$n" --window 540x960 --scene Game --autoplay --measure-on NextLevelPanel@8
    play menu "$n" --window 540x960 --scene Menu --quit-after-frames 900
    play headless "$n" --headless --autoplay --seed 1 --quit-after-frames 400000
    for crowd in 10 50 100 200; do
        play "crowd$crowd" "$n" --window 540x960 --dev --crowd "$crowd" --scene Game --autoplay --quit-after-frames 900
    done
done

python3 - "$out" "$runs" <<'PY'
import json, statistics, sys
out, runs = sys.argv[1], int(sys.argv[2])

def reports(name):
    found = []
    for n in range(1, runs + 1):
        try:
            with open(f"{out}/{name}.{n}.json", encoding="utf-8") as f:
                found.append(json.load(f))
        except (OSError, ValueError):
            pass
    return found

def median(name, key):
    values = [r[key] for r in reports(name) if isinstance(r.get(key), (int, float))]
    return statistics.median(values) if values else None

def show(v, unit=""):
    return "n/a" if v is None else f"{v:.2f}{unit}"

bare = median("bare", "frameMsP50")
print(f"Frame work in a 540x960 window, medians of {runs} runs (ms; draw calls of the 3D pass)")
print(f"{'':16}{'p50':>9}{'p99':>9}{'p99/p50':>9}{'draws':>8}{'x bare':>8}")
for name, label in (("bare", "bare raylib"), ("run", "run"), ("levelup", "level-up panel"), ("menu", "menu")):
    p50, p99, draws = median(name, "frameMsP50"), median(name, "frameMsP99"), median(name, "drawCallsPerFrame")
    spread = p99 / p50 if p50 and p99 else None
    ratio = p50 / bare if p50 and bare else None
    print(f"{label:16}{show(p50):>9}{show(p99):>9}{show(spread):>9}{show(draws):>8}{show(ratio):>8}")

first, ready = median("menu", "startupMsFirstFrame"), median("menu", "startupMsMenuReady")
print()
print("Start-up (menu, fresh folder): first frame", show(first, " ms"), "- menu ready", show(ready, " ms"))

game, wall = median("headless", "gameSeconds"), median("headless", "wallSeconds")
rate = median("headless", "gameSecondsPerWallSecond")
print(f"Headless, whole app from a fresh folder, 400,000 frames: {show(game)} game s in {show(wall)} wall s"
      f" (process start to exit): {show(rate)} game s per wall s")

print()
print("Enemies on the field (window, ms)")
base = median("crowd10", "frameMsP50")
print(f"{'enemies':>8}{'p50':>9}{'p99':>9}{'draws':>8}{'x 10':>8}")
for crowd in (10, 50, 100, 200):
    p50 = median(f"crowd{crowd}", "frameMsP50")
    ratio = p50 / base if p50 and base else None
    print(f"{crowd:>8}{show(p50):>9}{show(median(f'crowd{crowd}', 'frameMsP99')):>9}"
          f"{show(median(f'crowd{crowd}', 'drawCallsPerFrame')):>8}{show(ratio):>8}")
PY
