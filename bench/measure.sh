#!/usr/bin/env bash
# Times the game's steady frame against the bare replay program drawing a recorded frame, pose by pose,
# in one run on this machine, and prints ours/bare per pose: the median frame time, and the processor
# time per frame of all the process's threads (steadier on a busy machine). A benchmark, never part of the tests.
#
#   bench/measure.sh [REFERENCE_DIR] [FRAMES]
#
# REFERENCE_DIR holds one POSE.drawlist per pose (default: bench/reference, the recordings kept as the
# reference); with RECORD=DIR the game's own frames are also recorded there and screenshots saved beside
# them, so a new reference or a side-by-side look can be made. ROUNDS=N (default 3) alternates the two
# programs N times per pose and keeps the median of each, against a busy machine's noise; POSES="a b"
# measures only those poses. Needs a display (run under xvfb-run).
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
reference="${1:-$root/bench/reference}"
frames="${2:-300}"

# The poses: the spawn point, behind the register, the kitchen, the dining room, the menu, the settings, the store.
poses=(
    "spawn|--autoplay"
    "counter|--camera 1.2,0,10.3,180,12"
    "kitchen|--camera -2,0,10.5,-20,8"
    "dining|--camera 5,0,8.2,200,2"
    "menu|"
    "settings|--settings"
    "store|--shop"
)

dotnet build "$root/src/Game.Desktop" -c Release -v quiet -nologo >/dev/null
dotnet build "$root/bench/ReplayReference" -c Release -v quiet -nologo >/dev/null
game="$root/src/Game.Desktop/bin/Release/net10.0/Game.Desktop.dll"
replay="$root/bench/ReplayReference/bin/Release/net10.0/ReplayReference.dll"

median() { sed -n 's/.* frame [0-9.]* ms average, \([0-9.]*\) ms median.*/\1/p'; }
cpu() { sed -n 's/.* ms median, \([0-9.]*\) ms processor time.*/\1/p'; }
ratio() { awk -v o="$1" -v b="$2" 'BEGIN { printf "%.2f", o / b }'; }
middle() { sort -n | awk '{ v[NR] = $1 } END { if (NR) print v[int((NR + 1) / 2)] }'; }
submitted() { sed -n 's/.*submitted \([0-9.]*\) meshes and \([0-9.]*\) triangles.*/\1 meshes, \2 triangles/p'; }

printf '%-9s %8s %8s %9s %8s %8s %9s  %s\n' pose "ours ms" "bare ms" ours/bare "ours cpu" "bare cpu" ours/bare "ours submitted per frame"
for entry in "${poses[@]}"; do
    name="${entry%%|*}"
    case " ${POSES:-$name} " in *" $name "*) ;; *) continue ;; esac
    read -r -a extra <<< "${entry#*|}"
    list="$reference/$name.drawlist"
    [ -f "$list" ] || { echo "$name: no $list" >&2; continue; }
    record=()
    if [ -n "${RECORD:-}" ]; then
        mkdir -p "$RECORD"
        record=(--record "$RECORD/$name.drawlist" --screenshot "$RECORD/$name.png")
    fi
    o=""; b=""; oc=""; bc=""; ours=""
    for ((round = 0; round < ${ROUNDS:-3}; round++)); do
        data="$(mktemp -d)"
        run="$(GAME_DATA_DIR="$data" dotnet "$game" --bench "$frames" "${record[@]}" "${extra[@]}" 2>&1 | grep '^frame stats' || true)"
        rm -rf "$data"
        [ -n "$run" ] && ours="$run"
        bare="$(dotnet "$replay" "$list" "$frames" 2>&1 | grep '^replay' || true)"
        o="$o $(echo "$run" | median)"; oc="$oc $(echo "$run" | cpu)"
        b="$b $(echo "$bare" | median)"; bc="$bc $(echo "$bare" | cpu)"
    done
    o="$(echo $o | tr ' ' '\n' | middle)"; b="$(echo $b | tr ' ' '\n' | middle)"
    oc="$(echo $oc | tr ' ' '\n' | middle)"; bc="$(echo $bc | tr ' ' '\n' | middle)"
    if [ -z "$o" ] || [ -z "$b" ]; then echo "$name: a run failed" >&2; continue; fi
    printf '%-9s %8s %8s %9s %8s %8s %9s  %s\n' "$name" "$o" "$b" "$(ratio "$o" "$b")" "$oc" "$bc" "$(ratio "$oc" "$bc")" "$(echo "$ours" | submitted)"
done
