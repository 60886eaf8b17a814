#!/usr/bin/env bash
# Resident memory of commands by kind of mapping: each command is started in turn, left alone for
# SECONDS, and the resident size of every mapping in /proc/PID/smaps is summed by what it maps
# (the GL driver, the runtime, the app's code, the C heap, anonymous memory...); then it is stopped.
# Prints one column per command, in MiB. Run window commands under a virtual display.
# Usage: bench/memory-kinds.sh SECONDS NAME=COMMAND...   (COMMAND runs through `sh -c exec`, so the
# process sampled is the command itself: give built programs, not `dotnet run`)
set -euo pipefail
seconds=$1
shift
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
names=()
for pair in "$@"; do
  names+=("${pair%%=*}")
  sh -c "exec ${pair#*=}" > /dev/null 2>&1 &
  pid=$!
  sleep "$seconds"
  awk -f - "/proc/$pid/smaps" > "$out/${#names[@]}" <<'AWK'
function kind(name, base) {
  base = name; sub(/.*\//, "", base)
  if (base ~ /LLVM|gallium|swrast|_dri|libGL|libEGL|libglapi|libgbm|libdrm|libxcb-glx|libz3|libsensors|libelf|libedit|libstdc\+\+/) return "GL driver (llvmpipe, LLVM)"
  if (base == "lumeta") return "the program file"
  if (base ~ /\.dll$/) return "managed assemblies (ahead-of-time images, file)"
  if (name ~ /doublemapper/) return "executable memory (JIT code, stubs)"
  if (name == "[heap]") return "C heap (main arena)"
  if (name == "") return "anonymous (GC heap, textures, arenas)"
  if (name ~ /SYSV/) return "X shared memory"
  if (base ~ /^libicu/) return "ICU (culture data)"
  if (base ~ /pulse|vorbis|sndfile|asound|FLAC|ogg|opus|mpg123|mp3lame|libsystemd|libdbus|libapparmor|libasyncns|libwrap/) return "sound libraries"
  if (base ~ /coreclr|clrjit|libSystem\.|hostfxr|hostpolicy|clrgc/) return "runtime native"
  if (base ~ /\.so/) return "other native"
  return "stacks, other"
}
/^[0-9a-f]+-[0-9a-f]+ / { name = ""; for (i = 6; i <= NF; i++) name = name (i > 6 ? " " : "") $i; k = kind(name); next }
/^Rss:/ { kb[k] += $2 }
END {
  n = split("GL driver (llvmpipe, LLVM)|the program file|managed assemblies (ahead-of-time images, file)|anonymous (GC heap, textures, arenas)|C heap (main arena)|runtime native|other native|executable memory (JIT code, stubs)|X shared memory|ICU (culture data)|sound libraries|stacks, other", order, "|")
  for (i = 1; i <= n; i++) printf "%s\t%.1f\n", order[i], kb[order[i]] / 1024
}
AWK
  kill "$pid"
  wait "$pid" 2> /dev/null || true
done
header="kind"
for n in "${names[@]}"; do header+=" | $n"; done
echo "| $header |"
echo "|$(printf -- '---|%.0s' $(seq 0 ${#names[@]}))"
cat "$out"/* | cut -f1 | awk '!seen[$0]++' | while IFS= read -r k; do
  row="$k"
  for ((i = 1; i <= ${#names[@]}; i++)); do
    row+=" | $(awk -F'\t' -v k="$k" '$1 == k { v = $2 } END { print v == "" ? "0.0" : v }' "$out/$i")"
  done
  echo "| $row |"
done
row="**total**"
for ((i = 1; i <= ${#names[@]}; i++)); do
  row+=" | **$(awk -F'\t' '{ s += $2 } END { printf "%.1f", s }' "$out/$i")**"
done
echo "| $row |"
