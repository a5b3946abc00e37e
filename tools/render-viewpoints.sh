#!/usr/bin/env bash
# Renders every viewpoint of the game scene to a PNG, one app run per viewpoint, under a virtual display.
# Usage: tools/render-viewpoints.sh [output-folder] [viewpoint ...]
set -euo pipefail

root=$(cd "$(dirname "$0")/.." && pwd)
out=${1:-./viewpoint-shots}
shift || true
mkdir -p "$out"
out=$(cd "$out" && pwd)

if [ "$#" -gt 0 ]; then
  views=("$@")
else
  # The names straight from the viewpoint table, in table order.
  mapfile -t views < <(grep -oE 'Add\(d, "[A-Za-z0-9]+"' "$root/game/viewpoints/CameraManager.cs" | sed -E 's/.*"(.*)"/\1/')
fi

# A throwaway data folder, so renders never touch a player's progress; NIGHTGYM_RENDER_DATA keeps one instead.
data=${NIGHTGYM_RENDER_DATA:-$(mktemp -d)}
[ -n "${NIGHTGYM_RENDER_DATA:-}" ] || trap 'rm -rf "$data"' EXIT

dotnet build "$root/desktop" -v quiet -nologo >/dev/null
failed=0
for view in "${views[@]}"; do
  if ! xvfb-run -a -s "-screen 0 1280x720x24" \
      dotnet run --no-build --project "$root/desktop" -- --scene GameScene --viewpoint "$view" --frames 5 \
      --data-dir "$data" --screenshot "$out/$view.png" >/dev/null 2>&1; then
    echo "failed: $view" >&2
    failed=$((failed + 1))
  fi
done
echo "${#views[@]} viewpoints, $failed failed, shots in $out"
[ "$failed" -eq 0 ]
