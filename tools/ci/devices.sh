# Sourced by the scripts that open windows or play sound on machines without a screen or sound card.
#   start_virtual_devices DIR   a virtual X server on the first free display (DISPLAY) and a null ALSA
#                               device (ALSA_CONFIG_PATH); its files and log go into DIR
#   stop_virtual_devices        ends that X server

start_virtual_devices() {
  local folder="$1"
  mkdir -p "$folder"
  # Sound: a null device lets the whole audio path run on machines without a sound card.
  printf 'pcm.!default { type null }\n' > "$folder/asound.conf"
  export ALSA_CONFIG_PATH="$folder/asound.conf"

  # A virtual screen on the first free display number.
  local display=90
  while [[ -e /tmp/.X$display-lock || -e /tmp/.X11-unix/X$display ]]; do display=$((display + 1)); done
  # -noreset: without it the server resets whenever its last client leaves, and a window test that
  # opens the next window during that reset takes the test host down.
  Xvfb ":$display" -screen 0 1280x1024x24 -nolisten tcp -noreset > "$folder/xvfb.log" 2>&1 &
  virtual_screen_pid=$!
  for _ in $(seq 100); do
    [[ -e /tmp/.X11-unix/X$display ]] && break
    sleep 0.1
  done
  export DISPLAY=":$display"
}

stop_virtual_devices() {
  if [[ -n "${virtual_screen_pid:-}" ]]; then
    kill "$virtual_screen_pid" 2>/dev/null || true
    wait "$virtual_screen_pid" 2>/dev/null || true
    virtual_screen_pid=
  fi
  return 0
}
