#!/usr/bin/env bash
# Makes a profile that has reached the end of the level list: the whole app played headless by the
# autoplayer for 3,600,000 frames (about 17 game hours, 2 minutes of wall time), long enough for the
# end scene to show. Usage: tools/finished-profile.sh DIR [SEED]
# The folder then holds the save of a finished game; copy it before each use, a session changes it.
set -euo pipefail
cd "$(dirname "$0")/.."
dir=${1:?usage: tools/finished-profile.sh DIR [SEED]}
seed=${2:-1}
frames=3600000
mkdir -p "$dir"
dotnet build src/Stonecrest -c Release -v q -nologo >/dev/null
report=$(mktemp)
dotnet run --project src/Stonecrest -c Release --no-build -- --headless --data-dir "$dir" --autoplay --seed "$seed" \
  --quit-after-frames "$frames" --report "$report" 2>/dev/null
python3 - "$report" <<'PY'
import json, sys
r = json.load(open(sys.argv[1]))
if 'EndGame' not in r['scenesVisited']:
    sys.exit(f"the autoplayer did not reach the end of the level list (last scene {r['scene']}); try another seed")
print(f"finished profile: {r['scenesVisited'].count('Game')} runs, errors {r['errors']}")
PY
rm -f "$report"
