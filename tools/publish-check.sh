#!/usr/bin/env bash
# Publishes the game as a self-contained linux-x64 folder and proves the result starts: --version answers, and under a
# virtual display the item tour plays through (clicks, an item used and its timed sequence) and exits with no error.
#   tools/publish-check.sh [--trimmed] [OUTDIR]
set -euo pipefail
cd "$(dirname "$0")/.."

trimmed=false
if [ "${1:-}" = "--trimmed" ]; then
  trimmed=true
  shift
fi
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
out=${1:-$work/night-gym}

dotnet publish desktop -c Release -r linux-x64 --self-contained -p:PublishTrimmed=$trimmed -o "$out" -v quiet -nologo
"$out/NightGym" --version

ls "$out"/light/*.light >/dev/null 2>&1 || { echo "the published app carries no light bake" >&2; exit 1; }

cp tools/item-tour.txt "$work/"
# An empty cache: the app must light the gym from the bake it carries.
if ! NIGHTGYM_LIGHT_CACHE="$work/no-cache" xvfb-run -a -s "-screen 0 1280x720x24" "$out/NightGym" --scene GameScene --script "$work/item-tour.txt" \
    --data-dir "$work/data" 2>"$work/stderr"; then
  cat "$work/stderr" >&2
  echo "the published app failed" >&2
  exit 1
fi
if grep -q '^error:' "$work/stderr"; then
  grep '^error:' "$work/stderr" >&2
  echo "the published app logged errors" >&2
  exit 1
fi
if grep -q 'no baked light' "$work/stderr"; then
  echo "the published app did not find the light it carries" >&2
  exit 1
fi
for f in tour-bar.png tour-broken-bag.png data/logs/night-gym.log; do
  [ -s "$work/$f" ] || { echo "the published app left no $f" >&2; exit 1; }
done
echo "published ($( $trimmed && echo trimmed || echo untrimmed )): $out, $(du -sh "$out" | cut -f1) in $(find "$out" -type f | wc -l) files; it starts and plays"
