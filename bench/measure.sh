#!/usr/bin/env bash
# Takes every figure of bench/RESULTS.md in one go on this machine: builds Release and the
# self-contained publish a user runs, runs the process harnesses under a virtual display beside
# their baselines, then the in-process benchmarks with BenchmarkDotNet's short job. Prints every
# table with the machine's load average and the time before it; takes about ten minutes, twenty
# with BEFORE.
# Usage: [SECTIONS="headless start idle memory frames first counting bench"] bench/measure.sh [BEFORE]
#   BEFORE: the source tree of an earlier commit (`git archive C | tar -x -C DIR`). It is built and
#   published too, and measured in the same runs as this tree, in the rows marked "before"; its
#   window frame harness is replaced by this tree's first.
#   SECTIONS: only the parts named (default: all of them).
set -euo pipefail
cd "$(dirname "$0")/.."
BEFORE=${1:+$(cd "$1" && pwd)}
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
# Software GL starts a thread per core otherwise; the machine is shared.
export LP_NUM_THREADS=${LP_NUM_THREADS:-2}
RID=${RID:-linux-x64}
T=$(mktemp -d)
S=$(mktemp -d -p /dev/shm)
trap 'rm -rf "$T" "$S"' EXIT
X=(xvfb-run -a -s "-screen 0 1920x1440x24")
load() { echo "load average: $(cut -d' ' -f1-3 /proc/loadavg) at $(date -u +%H:%M:%S) UTC"; }
SECTIONS=${SECTIONS:-headless start idle memory frames first counting bench}
want() { [[ " $SECTIONS " == *" $1 "* ]]; }

# Each tree: the framework-dependent Release build (what `dotnet run` and the tests run) and the
# self-contained publish (what a user installs), both measured.
build() {
  dotnet build "$1/LumetaSports.sln" -c Release -v q -nologo > /dev/null
  dotnet publish "$1/src/Lumeta" -c Release -r "$RID" --self-contained -o "$2" -v q -nologo > /dev/null
}
# A publish is either one native program (no JIT) or the runtime with ahead-of-time images of the
# assemblies beside it; say which, since the two differ in start and memory.
kind() { if [[ -e $1/lumeta.dll ]]; then echo "runtime and ahead-of-time images"; else echo "native program"; fi; }
APPS=()
if [[ -n $BEFORE ]]; then
  # The window frame harness of this tree, so both trees' frames are timed by the same code.
  cp bench/Lumeta.WindowFrames/*.cs bench/Lumeta.WindowFrames/*.csproj "$BEFORE/bench/Lumeta.WindowFrames/"
  build "$BEFORE" "$T/published-before"
  APPS+=("before=$BEFORE/src/Lumeta/bin/Release/net10.0/lumeta" "before published=$T/published-before/lumeta")
  echo "before published: $(kind "$T/published-before") ($(du -sm "$T/published-before" | cut -f1) MB)"
fi
build . "$T/published-now"
APPS+=("now=src/Lumeta/bin/Release/net10.0/lumeta" "now published=$T/published-now/lumeta")
echo "now published: $(kind "$T/published-now") ($(du -sm "$T/published-now" | cut -f1) MB)"
P="dotnet bench/Lumeta.ProcBench/bin/Release/net10.0/procbench.dll"
B=bench/BareWindow/bin/Release/net10.0/barewindow
NOW=src/Lumeta/bin/Release/net10.0/lumeta

# The beginner push-up workout, tutorial off, both rests run out, until its record is written:
# three sets, 184.5 s of frame time.
cat > "$T/workout.script" <<'S'
frames 2
tap EnableTutoria//DisableButton
tap goScene
until template PushUp\Training 5
until write Data/file_data.json 900
S
printf 'frames 1\n' > "$T/one.script"
# The push-up workout counting in the window, for a given number of frames.
for n in 60 420; do
  printf 'frames 2\ntap EnableTutoria//DisableButton\ntap goScene\nuntil template PushUp\\Training 5\nuntil voice PushUp_16 30\nframes %s\n' "$n" > "$T/counting$n.script"
done
W="--locale ja --window-size 720x1280"
# Every run starts in a data folder of its own ({run}), as a first start does: a reused folder
# would hold the records and settings of the rounds before it.
rows() { # pairs of a name to put after each app's label and the app's arguments
  local pairs=("$@") app i
  for app in "${APPS[@]}"; do
    for ((i = 0; i < ${#pairs[@]}; i += 2)); do
      printf '%s\n' "${app%%=*}${pairs[i]}=${app#*=} ${pairs[i + 1]}"
    done
  done
}

# The data folder on this disk, as a user's is, and in memory (tmpfs), where the settings file's
# rewrite and the record's append are not flushed to a disk shared with other work.
for data in "$T" "$S"; do
  want headless || break
  echo "## Headless scripted workout, whole command, data in $data (baseline: the same program printing its version)"
  load
  mapfile -t cmds < <(rows ": one frame" "--headless --scene PushUpTraining --script $T/one.script --data-dir $data/h/{run}" \
    ": workout" "--headless --scene PushUpTraining --script $T/workout.script --data-dir $data/h/{run}")
  $P wall --repeat "$([[ $data == "$T" ]] && echo 11 || echo 7)" "version=$NOW --version" \
    "now published: version=$T/published-now/lumeta --version" "${cmds[@]}"
done

if want start; then
  echo "## Cold start to the first frame shown, whole command with --frames 1"
  load
  mapfile -t cmds < <(rows "" "$W --data-dir $T/w/{run} --frames 1")
  "${X[@]}" $P wall --repeat 11 "bare=$B --frames 1" "bare msaa=$B --frames 1 --msaa" "${cmds[@]}"
fi

if want idle; then
  echo "## Idle CPU and resident memory: settings screen (and title) left alone"
  load
  mapfile -t cmds < <(rows ": settings" "$W --data-dir $T/c/{run} --scene PushUpTraining")
  mapfile -t titles < <(rows ": title" "$W --data-dir $T/c/{run}" | grep '^now')
  "${X[@]}" $P cpu --repeat 3 --settle 4 --seconds 4 "bare=$B" "bare draw=$B --draw" "${cmds[@]}" "${titles[@]}"
fi

if want memory; then
  echo "## Resident memory by kind of mapping, MiB: settings screen left alone for 8 s"
  load
  cmds=()
  for app in "${APPS[@]}"; do cmds+=("$app $W --data-dir $T/k/${#cmds[@]} --scene PushUpTraining"); done
  "${X[@]}" bench/memory-kinds.sh 8 "bare=$B" "bare draw=$B --draw" "${cmds[@]}"
fi

label() { if [[ $1 == . ]]; then echo now; else echo "before ($1)"; fi; }
if want frames; then
  echo "## The app's own CPU per window frame (main thread, every frame drawn)"
  for tree in ${BEFORE:+"$BEFORE"} .; do
    load
    echo "$(label "$tree"):"
    "${X[@]}" dotnet "$tree/bench/Lumeta.WindowFrames/bin/Release/net10.0/Lumeta.WindowFrames.dll" 400 \
      settings counting title pushup-rest plank-workout dumbbell-counting 2>/dev/null | grep -v '^INFO'
  done
fi

if want first; then
  # Each route in a process of its own, the trees in turn; visit 1 is the first in the process.
  echo "## The first frames of each screen entered from the title (window, two visits)"
  load
  for route in pushup dumbbell plank record pushup-workout dumbbell-workout plank-workout; do
    for tree in ${BEFORE:+"$BEFORE"} .; do
      "${X[@]}" dotnet "$tree/bench/Lumeta.WindowFrames/bin/Release/net10.0/Lumeta.WindowFrames.dll" first "$route" 2 \
        2>/dev/null | grep -vE '^(INFO|route)' | sed "s/^/$(label "$tree" | cut -d' ' -f1)\t/"
    done
  done
  load
fi

if want counting; then
  echo "## CPU per frame: the push-up workout counting in the window"
  load
  cmds=()
  if [[ -n $BEFORE ]]; then cmds+=("before: counting=$BEFORE/$NOW $W --data-dir $T/f/{run} --scene PushUpTraining --script $T/counting{frames}.script"); fi
  "${X[@]}" $P frames --repeat 3 --short 60 --long 420 "bare=$B --frames {frames}" "${cmds[@]}" \
    "now: counting=$NOW $W --data-dir $T/f/{run} --scene PushUpTraining --script $T/counting{frames}.script"
fi

want bench || exit 0
echo "## In-process benchmarks"
bench() { # tree, class, then how to run it: in the process or under the virtual display
  load
  echo "$(label "$1"): $2"
  local run=(dotnet "$1/bench/Lumeta.Bench/bin/Release/net10.0/Lumeta.Bench.dll" --filter "*$2*" --job short)
  if [[ $3 == window ]]; then run=("${X[@]}" "${run[@]}"); else run+=(--inProcess); fi
  "${run[@]}" 2>&1 | grep -E '^\|' | grep -vE '^[| ]+$'
}
if [[ -n $BEFORE ]]; then bench "$BEFORE" ScreenFrameBenchmark process; fi
for f in ScreenFrameBenchmark RecordStoreBenchmark CalendarBenchmark; do
  bench . "$f" process
done
bench . RendererBenchmark window
