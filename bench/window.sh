#!/usr/bin/env bash
# The window's frame time on the main scene, timed by the game itself (--frames N prints the mean
# of the second half of the run, past start-up and the first texture uploads).
#
#   bench/window.sh [-n FRAMES] [BUILD_DIR ...]     (default: out/bench/this-release from bench/startup.sh)
#
# Without a display it starts its own Xvfb (software GL: an upper bound of what a GPU would take).
set -euo pipefail
cd "$(dirname "$0")/.."

frames=600
if [[ "${1:-}" == "-n" ]]; then
  frames=$2
  shift 2
fi
dirs=("$@")
[[ ${#dirs[@]} -gt 0 ]] || dirs=(out/bench/this-release)

if [[ -z "${DISPLAY:-}" ]]; then
  display=:$((90 + RANDOM % 100))
  Xvfb "$display" -screen 0 1920x1080x24 -nolisten tcp >/dev/null 2>&1 &
  xvfb=$!
  trap 'kill $xvfb' EXIT
  export DISPLAY=$display
  sleep 1
fi

for dir in "${dirs[@]}"; do
  exe=("$dir/Keepline")
  [[ -x "$dir/Keepline" ]] || exe=(dotnet "$dir/Keepline.dll")
  # A data folder per build, filled first: the cache is keyed on the build, so a folder shared
  # between builds (or a fresh one) would have every timed run paint its pictures behind the frames.
  data=$(mktemp -d)
  KEEPLINE_DATA_DIR=$data "${exe[@]}" --headless --frames 40 >/dev/null 2>&1
  # The window opens at 1280 x 720 and shows the 1920 x 1080 frame scaled into it.
  printf '%-32s %s\n' "$dir" "$(KEEPLINE_DATA_DIR=$data "${exe[@]}" --frames "$frames" 2>/dev/null | grep 'frames in')"
  rm -rf "$data"
done
