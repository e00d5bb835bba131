#!/usr/bin/env bash
# Start-up, timed as whole processes (each start is a fresh process, as a player's is).
#
#   bench/startup.sh [-n RUNS] [REV]
#
# Builds this tree as Debug, Release and a self-contained ReadyToRun Release into out/bench/, and
# REV too (any commit, e.g. main) when given, then for each build prints the median wall time and
# peak memory of:
#   first frame   --headless --frames 1   (start, loading scene, its first frame, exit)
#   main scene    --headless --frames 40  (the loading bar fills in 30 frames; the main scene follows)
# "warm" runs reuse one data folder, so the pictures come from the cache; "cold" runs get an empty
# data folder each, so everything is painted. Needs GNU time (/usr/bin/time).
set -euo pipefail
cd "$(dirname "$0")/.."

runs=7
if [[ "${1:-}" == "-n" ]]; then
  runs=$2
  shift 2
fi
rev=${1:-}
out=out/bench
rid=$(dotnet --info | awk '/^ *RID:/ {print $2; exit}')
mkdir -p "$out"

build() { # SOURCE_DIR NAME
  local src=$1 name=$2
  dotnet build "$src/src/Game.Desktop" -c Debug -o "$out/$name-debug" -v q -nologo >/dev/null
  dotnet build "$src/src/Game.Desktop" -c Release -o "$out/$name-release" -v q -nologo >/dev/null
  dotnet publish "$src/src/Game.Desktop" -c Release -r "$rid" --self-contained -p:PublishReadyToRun=true \
    -o "$out/$name-r2r" -v q -nologo >/dev/null
}

median() { sort -g | awk '{a[NR]=$1} END {print (NR % 2) ? a[(NR+1)/2] : (a[NR/2] + a[NR/2+1]) / 2}'; }

measure() { # DIR FRAMES MODE -> "wall_s peak_MiB"
  local dir=$1 frames=$2 mode=$3 data walls="" peaks=""
  local exe=("$dir/Keepline")
  [[ -x "$dir/Keepline" ]] || exe=(dotnet "$dir/Keepline.dll")
  data=$(mktemp -d)
  # Warms the disk cache and fills the picture cache: a run that stops at the first frame ends before
  # the main scene's pictures are made (or the battlefield is stored), so it would leave "warm" cold.
  KEEPLINE_DATA_DIR=$data "${exe[@]}" --headless --frames 40 >/dev/null
  for ((i = 0; i < runs; i++)); do
    if [[ $mode == cold ]]; then rm -rf "$data"; data=$(mktemp -d); fi
    local line
    line=$( { KEEPLINE_DATA_DIR=$data /usr/bin/time -f "%e %M" "${exe[@]}" --headless --frames "$frames" >/dev/null; } 2>&1 | tail -n 1)
    walls+="${line% *}"$'\n'
    peaks+="${line#* }"$'\n'
  done
  rm -rf "$data"
  printf '%6.3f s %6.1f MiB' "$(printf '%s' "$walls" | median)" "$(printf '%s' "$peaks" | median | awk '{print $1 / 1024}')"
}

names=(this)
build . this
if [[ -n "$rev" ]]; then
  base=$(mktemp -d)
  git archive "$rev" | tar -x -C "$base"
  build "$base" base
  names+=(base)
fi

printf '%-14s %-5s %-24s %-24s\n' build cache "first frame" "main scene"
for name in "${names[@]}"; do
  for kind in debug release r2r; do
    for mode in warm cold; do
      printf '%-14s %-5s %-24s %-24s\n' "$name-$kind" "$mode" \
        "$(measure "$out/$name-$kind" 1 "$mode")" "$(measure "$out/$name-$kind" 40 "$mode")"
    done
  done
done
