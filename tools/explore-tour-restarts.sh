#!/usr/bin/env bash
# Restarts of the menu tour: the autoplayer plays the whole app from a fresh folder and is stopped at
# frames FROM, FROM+STEP, ... TO (each stop leaves the profile as a player quitting there would); the
# explorer then starts the app again on a copy of each and reports what it met.
# Usage: tools/explore-tour-restarts.sh [AUTOPLAY_SEED] [FROM] [TO] [STEP] [OUT_DIR]
# Seed 1 goes through the tour between frames 12000 and 13400, seed 7 between 12000 and 14100.
set -euo pipefail
cd "$(dirname "$0")/.."
seed=${1:-1} from=${2:-12000} to=${3:-13400} step=${4:-100}
out=${5:-$(mktemp -d)}
mkdir -p "$out"
dotnet build src/Stonecrest -c Release -v q -nologo >/dev/null
export game="$PWD/src/Stonecrest/bin/Release/net10.0/Stonecrest.dll" out seed
stop_at() {
  local dir="$out/profile-$1"
  rm -rf "$dir" && mkdir -p "$dir"
  dotnet "$game" --headless --data-dir "$dir" --autoplay --seed "$seed" --quit-after-frames "$1" >/dev/null 2>&1
}
explore() {
  local dir="$out/explore-$1-$2"
  rm -rf "$dir" && cp -r "$out/profile-$1" "$dir"
  dotnet "$game" --headless --data-dir "$dir" --explore --seed "$2" --quit-after-frames 60000 --report "$dir.json" >"$dir.log" 2>&1
}
export -f stop_at explore
seq "$from" "$step" "$to" | xargs -P "$(nproc)" -I{} bash -c 'stop_at {}'
for f in $(seq "$from" "$step" "$to"); do for s in 1 2; do echo "$f $s"; done; done | xargs -P "$(nproc)" -L 1 bash -c 'explore $0 $1'
python3 - "$out" $(seq "$from" "$step" "$to") <<'PY'
import json, sys
out = sys.argv[1]
for frame in sys.argv[2:]:
    for s in (1, 2):
        r = json.load(open(f"{out}/explore-{frame}-{s}.json"))
        e = r['explorer']
        stuck = [f"{x['kind']} in {x['scene']} at frame {x['frame']} open {x['panels']}" for x in e['stuckStates']]
        print(f"stopped at {frame:6} explorer seed {s}: runs {r['scenesVisited'].count('Game'):3} "
              f"exceptions {e['exceptions']} errors {r['errors']} stuck {stuck}")
PY
