#!/usr/bin/env bash
# Takes every figure of bench/RESULTS.md in one go on this machine: builds Release, runs the
# process harness under a virtual display beside its baselines, then the in-process benchmarks
# with BenchmarkDotNet's short job. Prints everything; takes about ten minutes.
# Usage: bench/measure.sh [APP]   (APP: another build's lumeta or "dotnet …/lumeta.dll" to compare)
set -euo pipefail
cd "$(dirname "$0")/.."
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
# Software GL starts a thread per core otherwise; the machine is shared.
export LP_NUM_THREADS=${LP_NUM_THREADS:-2}

dotnet build LumetaSports.sln -c Release -v q -nologo > /dev/null
P="dotnet bench/Lumeta.ProcBench/bin/Release/net10.0/procbench.dll"
B=bench/BareWindow/bin/Release/net10.0/barewindow
APP=${1:-src/Lumeta/bin/Release/net10.0/lumeta}
T=$(mktemp -d)
X=(xvfb-run -a -s "-screen 0 1920x1440x24")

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

echo "## Headless scripted workout, whole command (baseline: the same program printing its version)"
$P wall --repeat 7 "version=$APP --version" "one frame=$APP --headless --scene PushUpTraining --script $T/one.script --data-dir $T/h1" \
  "workout=$APP --headless --scene PushUpTraining --script $T/workout.script --data-dir $T/h2"

echo "## Cold start to the first frame shown, whole command with --frames 1"
"${X[@]}" $P wall --repeat 5 "bare=$B --frames 1" "bare msaa=$B --frames 1 --msaa" "app=$APP $W --data-dir $T/w1 --frames 1"

echo "## Idle CPU and resident memory: settings screen left alone"
"${X[@]}" $P cpu --repeat 3 --settle 4 --seconds 10 "bare=$B" "bare msaa=$B --msaa" "settings ja=$APP $W --data-dir $T/w2 --scene PushUpTraining"

echo "## CPU per frame: the push-up workout counting in the window"
"${X[@]}" $P frames --repeat 3 --short 60 --long 420 "bare=$B --frames {frames}" \
  "counting=$APP $W --data-dir $T/w3 --scene PushUpTraining --script $T/counting{frames}.script"

echo "## In-process benchmarks"
for f in ScreenFrameBenchmark RecordStoreBenchmark CalendarBenchmark; do
  dotnet bench/Lumeta.Bench/bin/Release/net10.0/Lumeta.Bench.dll --filter "*$f*" --job short --inProcess 2>&1 | grep -E '^\|'
done
"${X[@]}" dotnet bench/Lumeta.Bench/bin/Release/net10.0/Lumeta.Bench.dll --filter '*RendererBenchmark*' --job short 2>&1 | grep -E '^\|'
rm -rf "$T"
