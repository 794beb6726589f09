#!/usr/bin/env bash
# Exports every sound of the game and draws one sheet of labelled spectrograms (docs/sounds.png):
# the effects in the order of the game's sound list, then the two music loops.
# Needs sox and ImageMagick's montage (Debian: apt-get install -y sox imagemagick).
set -euo pipefail
cd "$(dirname "$0")/.."
out="${1:-docs/sounds.png}"
for tool in sox montage; do
    command -v "$tool" >/dev/null || { echo "spectrograms.sh needs $tool (apt-get install -y sox imagemagick)." >&2; exit 2; }
done
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

dotnet build src/Stonecrest -c Release -v q -nologo >/dev/null
dotnet src/Stonecrest/bin/Release/net10.0/Stonecrest.dll --export-sounds "$work/wav"

# The game's sound list gives the order; the loops come last.
names=$(sed -n '/public enum Sound/,/}/p' src/Stonecrest.Game/ui/sound/SoundManager.cs | tr -cs 'A-Za-z0-9' '\n' | grep -v -e '^public$' -e '^enum$' -e '^Sound$' -e '^$')
i=0
for name in $names MenuMusic RunMusic; do
    wav="$work/wav/$name.wav"
    [ -f "$wav" ] || { echo "The export has no $name.wav." >&2; exit 1; }
    seconds=$(soxi -D "$wav")
    peak=$(sox "$wav" -n stats 2>&1 | awk '/Pk lev dB/ {print $4}')
    # Effects share one width, so their lengths differ only in the labels; the loops get a wider strip.
    width=420
    case "$name" in *Music) width=1000 ;; esac
    sox "$wav" -n spectrogram -x "$width" -y 257 -z 90 -h \
        -t "$name  $(printf '%.2f' "$seconds") s  peak ${peak} dBFS" -o "$(printf '%s/%02d.png' "$work" "$i")"
    i=$((i + 1))
done
# Effects four to a row, the loops one to a row under them.
loops=$(ls "$work"/[0-9][0-9].png | tail -n 2)
effects=$(ls "$work"/[0-9][0-9].png | head -n -2)
montage $effects -tile 4x -geometry +4+4 -background '#202020' "$work/effects.png"
montage $loops -tile 2x -geometry +4+4 -background '#202020' "$work/loops.png"
convert "$work/effects.png" "$work/loops.png" -background '#202020' -gravity center -append +repage "$out"
echo "Wrote $out ($i spectrograms)."
