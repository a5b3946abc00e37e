#!/usr/bin/env bash
# Renders viewpoints of the game scene to PNGs in one app run under a virtual display.
# Usage: tools/render-viewpoints.sh [--language ja|en] [--state fresh|late|PROGRESS-FILE] [--marks] [output-folder] [viewpoint ...]
#   --language  the words of the signs and the UI: ja (the default, whatever the player chose) or en
#   --state  the gym to show: fresh (the default), late (every goal done but the escape), or a progress file's
#   --marks  draw the safe rectangle and each view's subject bounds over the pictures
#   no viewpoints: all of them
set -euo pipefail

root=$(cd "$(dirname "$0")/.." && pwd)
language=ja
if [ "${1:-}" = "--language" ]; then
  language=${2:?--language needs ja or en}
  shift 2
fi
state=fresh
if [ "${1:-}" = "--state" ]; then
  state=${2:?--state needs fresh, late or a progress file}
  shift 2
  case "$state" in
    fresh|late) ;;
    *) state=$(cd "$(dirname "$state")" && pwd)/$(basename "$state") ;;
  esac
fi
marks=()
if [ "${1:-}" = "--marks" ]; then
  marks=(--mark-subjects)
  shift
fi
out=${1:-./viewpoint-shots}
shift || true
mkdir -p "$out"
out=$(cd "$out" && pwd)

args=(--render-views "$out" --render-state "$state" --language "$language" "${marks[@]}")
if [ "$#" -gt 0 ]; then
  args+=(--views "$(IFS=,; echo "$*")")
fi

dotnet build "$root/desktop" -v quiet -nologo >/dev/null
# The app renders from a store in memory, so no player's progress is read or written.
exec xvfb-run -a -s "-screen 0 1280x720x24" dotnet run --no-build --project "$root/desktop" -- "${args[@]}"
