# Sourced by the scripts that open windows or play sound on machines without a screen or sound card.
#   start_virtual_devices DIR   a virtual X server on a free display (DISPLAY) and a null ALSA
#                               device (ALSA_CONFIG_PATH); its files and log go into DIR
#   stop_virtual_devices        ends that X server

start_virtual_devices() {
  local folder="$1"
  mkdir -p "$folder"
  # Sound: a null device lets the whole audio path run on machines without a sound card.
  printf 'pcm.!default { type null }\n' > "$folder/asound.conf"
  export ALSA_CONFIG_PATH="$folder/asound.conf"

  # A virtual screen. The server picks a free display number itself and writes it to the file
  # (no race with other servers starting at the same time). -noreset: without it the server
  # resets whenever its last client leaves, and a window opened during the reset fails.
  rm -f "$folder/display"
  Xvfb -displayfd 3 -screen 0 1280x1024x24 -nolisten tcp -noreset 3> "$folder/display" > "$folder/xvfb.log" 2>&1 &
  virtual_screen_pid=$!
  local display=
  for _ in $(seq 100); do
    display=$(tr -dc '0-9' < "$folder/display")
    [[ -n $display ]] && break
    if ! kill -0 "$virtual_screen_pid" 2>/dev/null; then
      break
    fi
    sleep 0.1
  done
  if [[ -z $display ]]; then
    echo "Xvfb did not start; its log is $folder/xvfb.log:" >&2
    cat "$folder/xvfb.log" >&2
    return 1
  fi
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
