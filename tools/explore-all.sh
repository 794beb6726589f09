#!/usr/bin/env bash
# Runs the explorer headless for seeds 1-5 from a fresh folder (the whole app from the splash), from a
# finished profile (made by tools/finished-profile.sh) and in each scene, and prints what it met.
# Usage: [SEEDS="1 2 3"] [WHERE="app finished Menu"] tools/explore-all.sh [OUT_DIR] [FRAMES]
set -euo pipefail
cd "$(dirname "$0")/.."
out=${1:-$(mktemp -d)}
frames=${2:-200000}
mkdir -p "$out"
dotnet build src/Stonecrest -c Release -v q -nologo >/dev/null
[ -d "$out/finished" ] || tools/finished-profile.sh "$out/finished" 1 >/dev/null
game="src/Stonecrest/bin/Release/net10.0/Stonecrest.dll"
jobs=()
for seed in ${SEEDS:-1 2 3 4 5}; do
  for where in ${WHERE:-app finished Menu Game Tutorial EndGame Gallery}; do jobs+=("$where $seed"); done
done
one() {
  local where=$1 seed=$2 out=$3 frames=$4 game=$5 dir="$3/$1-$2" scene=()
  rm -rf "$dir"
  if [ "$where" = finished ]; then cp -r "$out/finished" "$dir"; else mkdir -p "$dir"; fi
  case "$where" in app|finished) ;; *) scene=(--scene "$where") ;; esac
  dotnet "$game" --headless --data-dir "$dir" "${scene[@]}" --explore --seed "$seed" --quit-after-frames "$frames" \
    --report "$dir.json" >"$dir.log" 2>&1 || echo "$where $seed exited with $?" >&2
}
export -f one
printf '%s\n' "${jobs[@]}" | xargs -P "$(nproc)" -L 1 bash -c 'one $0 $1 "'"$out"'" '"$frames"' "'"$game"'"'
python3 - "$out" "${jobs[@]}" <<'PY'
import json, sys
out, bad = sys.argv[1], 0
for job in sys.argv[2:]:
    where, seed = job.split()
    r = json.load(open(f"{out}/{where}-{seed}.json"))
    e = r['explorer']
    stuck = [f"{s['kind']} in {s['scene']} at frame {s['frame']} open {s['panels']} pause {s['pauseCount']} scale {s['timeScale']}"
             for s in e['stuckStates']]
    bad += bool(stuck or e['exceptions'] or r['errors'])
    print(f"{where:9} seed {seed}: events {e['eventsSent']:6} exceptions {e['exceptions']} errors {r['errors']} "
          f"runs {r['scenesVisited'].count('Game'):3} last {r['scene']:8} stuck {stuck}")
print(f"{bad} of {len(sys.argv) - 2} sessions met a problem; reports and logs in {out}")
PY
