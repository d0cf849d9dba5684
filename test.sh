#!/usr/bin/env bash
# Runs every test. On a machine without an X display it starts a virtual one (Xvfb) for the window
# test, installing it first where it is missing and we are allowed to (root).
set -euo pipefail
cd "$(dirname "$0")"

results=$(mktemp -d)
xvfb_pid=""
cleanup() { [ -n "$xvfb_pid" ] && kill "$xvfb_pid" 2>/dev/null || true; rm -rf "$results"; }
trap cleanup EXIT

# What the window needs besides the X server: Mesa's software OpenGL and the X libraries the window
# library loads at run time; XTest lets the window test click like a mouse.
window_packages="xvfb libgl1 libgl1-mesa-dri libx11-6 libxrandr2 libxinerama1 libxcursor1 libxi6 libxtst6"

if [ -z "${DISPLAY:-}" ]; then
  if [ "$(id -u)" = 0 ] && command -v apt-get >/dev/null 2>&1 \
      && ! dpkg -s $window_packages >/dev/null 2>&1; then
    echo "installing xvfb and Mesa..."
    (apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq $window_packages >/dev/null) \
      || echo "could not install xvfb; the window test will be skipped"
  fi
  if command -v Xvfb >/dev/null 2>&1; then
    # -displayfd: Xvfb picks a free display itself and writes its number once it accepts clients.
    # -noreset: a server resets when its last client leaves, and refuses windows meanwhile.
    Xvfb -displayfd 1 -screen 0 1280x1024x24 -nolisten tcp -noreset >"$results/display" 2>"$results/xvfb.log" &
    xvfb_pid=$!
    for _ in $(seq 100); do
      [ -s "$results/display" ] && break
      kill -0 "$xvfb_pid" 2>/dev/null || break
      sleep 0.1
    done
    if [ -s "$results/display" ]; then
      export DISPLAY=":$(head -1 "$results/display")"
    else
      echo "Xvfb did not start: $(tail -1 "$results/xvfb.log" 2>/dev/null)"
      kill "$xvfb_pid" 2>/dev/null || true
      xvfb_pid=""
    fi
  fi
fi
echo "DISPLAY=${DISPLAY:-none}"

status=0
dotnet test BaseDefence.slnx --blame-hang-timeout 5m --logger "trx" --results-directory "$results" "$@" || status=$?

passed=0; failed=0; skipped=0
for f in "$results"/*.trx; do
  [ -e "$f" ] || continue
  counters=$(grep -o '<Counters [^>]*>' "$f" | head -1)
  p=$(sed -n 's/.* passed="\([0-9]*\)".*/\1/p' <<<"$counters")
  fl=$(sed -n 's/.* failed="\([0-9]*\)".*/\1/p' <<<"$counters")
  # A skipped test is counted in total but not in executed (notExecuted stays 0 for it).
  total=$(sed -n 's/.* total="\([0-9]*\)".*/\1/p' <<<"$counters")
  ex=$(sed -n 's/.* executed="\([0-9]*\)".*/\1/p' <<<"$counters")
  passed=$((passed + ${p:-0})); failed=$((failed + ${fl:-0})); skipped=$((skipped + ${total:-0} - ${ex:-0}))
done
echo "$passed passed, $failed failed, $skipped skipped"
exit $status
