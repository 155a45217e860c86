// The pages talk to the app by navigating to bubblegrove://NAME?key=value; the app answers by
// calling the functions defined at the end of this file.
"use strict";
(function () {
  const scheme = "bubblegrove://";

  // Keys and values are percent-encoded, so an & or = inside a value cannot split the query:
  // send("getlastPass", { lastPass: "a b" }) ends in getlastPass?lastPass=a%20b. Empty or missing
  // args leave the ? off.
  function send(name, args) {
    const query = Object.entries(args || {})
      .map(([key, value]) => encodeURIComponent(key) + "=" + encodeURIComponent(value)).join("&");
    location.href = scheme + name + (query ? "?" + query : "");
  }

  // Shared between calls so that a new toast cancels the hiding of the one before. With toasts at
  // 0 s and 2 s the box closes at 5.2 s; without clearTimeout the first timer would cut the second
  // text off at 3.2 s.
  let toastTimer = 0;
  function toast(text, warn) {
    const box = document.getElementById("toast");
    if (!box) return;
    box.textContent = text;
    box.classList.toggle("warn", !!warn);
    box.classList.add("shown");
    clearTimeout(toastTimer);
    toastTimer = setTimeout(() => box.classList.remove("shown"), 3200);
  }

  function status(text, warn) {
    const line = document.getElementById("reward-status");
    if (line) {
      line.textContent = text;
      line.classList.toggle("warn", !!warn);
    }
    toast(text, warn);
  }

  // Resolves to the parsed answer, or throws an Error whose message the callers show to the
  // player. An answer that is not JSON counts as {}, so a failed request without an error text
  // still gets the message with its status code.
  async function post(path, body) {
    const response = await fetch(path, {
      method: "POST", credentials: "same-origin",
      headers: { "Content-Type": "application/json" }, body: JSON.stringify(body || {}),
    });
    const answer = await response.json().catch(() => ({}));
    if (!response.ok) throw new Error(answer.error || "The server said no (" + response.status + ").");
    return answer;
  }

  function setPoints(points) {
    document.querySelectorAll("[data-points]").forEach(el => { el.textContent = String(points); });
  }

  // Fetches the points again after an advert. The callers do not wait for it, so a failure is
  // swallowed here and the old number stays on the page.
  async function refreshPoints() {
    try {
      const response = await fetch("/api/me", { credentials: "same-origin" });
      if (response.ok) setPoints((await response.json()).points);
    } catch (e) { /* the next page load shows the points */ }
  }

  // Each control sends one message; starting a match asks the server for its confId first.
  async function activate(el) {
    try {
      if (el.dataset.play) {
        // The click handler drops clicks on a disabled control, so a double click cannot start two
        // matches. The catch block enables the control again when the request fails; after a
        // success the timer below does it.
        el.disabled = true;
        const match = await post("/api/matches", JSON.parse(el.dataset.play));
        send("play", match);
        setTimeout(() => { el.disabled = false; }, 1500);
      } else if (el.dataset.switchTo !== undefined) {
        const pass = el.dataset.switchTo;
        // The server must accept the pass first: if this throws, the app is not told about it and
        // the page stays where it is.
        await post("/api/session/switch", { pass });
        send("getlastPass", { lastPass: pass });
        // send() also sets location.href, and a second assignment straight after it would replace
        // that navigation before the app saw the message. The 60 ms pause keeps the two apart.
        setTimeout(() => { location.href = "/page/home"; }, 60);
      } else if (el.dataset.newPlayer !== undefined) {
        // Compared with undefined because a bare data-new-player attribute reads as an empty
        // string, which a plain truth test would skip.
        const player = await post("/api/players", {});
        send("getlastPass", { lastPass: player.pass });
        setTimeout(() => { location.href = "/page/home"; }, 60);
      } else if (el.dataset.message) {
        send(el.dataset.message, el.dataset.args ? JSON.parse(el.dataset.args) : {});
      }
    } catch (error) {
      el.disabled = false;
      toast(error.message, true);
    }
  }

  async function buy(el) {
    try {
      const answer = await post("/api/exchange/buy", { item: el.dataset.buy });
      setPoints(answer.points);
      const owned = el.closest(".item").querySelector(".owned");
      if (owned) owned.textContent = "Owned: " + answer.owned;
      toast("Bought: " + answer.name);
    } catch (error) {
      toast(error.message, true);
    }
  }

  document.addEventListener("click", event => {
    // closest() climbs from the clicked node, so a click on a picture or text inside a control
    // still finds the control.
    const el = event.target.closest("[data-message],[data-play],[data-switch-to],[data-new-player],[data-tab],[data-close],[data-buy]");
    if (!el || el.disabled) return;
    event.preventDefault();
    if (el.dataset.tab) {
      document.querySelectorAll("[data-tab]").forEach(tab => tab.classList.toggle("active", tab === el));
      // Shows the part whose id equals the tab's data-tab value and hides the others.
      document.querySelectorAll(".board-part").forEach(part => { part.hidden = part.id !== el.dataset.tab; });
    } else if (el.dataset.close) {
      document.getElementById(el.dataset.close)?.remove();
    } else if (el.dataset.buy) {
      buy(el);
    } else {
      activate(el);
    }
  });

  // A new player's pass goes to the app once, as soon as the page is shown.
  document.addEventListener("DOMContentLoaded", () => {
    const pass = document.body.dataset.newPass;
    if (pass) send("getlastPass", { lastPass: pass });
  });

  function box(n) { return document.querySelector('.box[data-box="' + n + '"]'); }

  // Called by the app.
  window.changeVideoFlag = () => status("Advert watched: your reward is on its way…");
  window.watchedVideo_2 = () => { refreshPoints(); status("Thanks for watching! Your points are updated."); };
  window.adsShadeHide = () => status("The advert was closed early, so there is no reward this time.", true);
  window.videoDownloading = () => status("The advert is still loading. Try again in a moment.", true);
  window.advNotReady = () => status("That advert box is not ready yet.", true);
  window.advBoxGetAward = async n => {
    const el = box(n);
    if (el) {
      // Marked as opened before the request goes out, so an adCanPlayInfo call that arrives
      // meanwhile leaves this box alone.
      el.classList.remove("ready");
      el.classList.add("opened");
      el.querySelector(".state").textContent = "Opened";
    }
    try {
      const answer = await post("/api/boxes/open", { box: Number(n) });
      setPoints(answer.points);
      status(answer.credited ? "Box " + n + " opened: +" + answer.reward + " points!" : "Box " + n + " was already opened today.");
    } catch (error) {
      status(error.message, true);
    }
  };
  // Takes advert numbers joined by "#@#". For "0#@#2", boxes 1 and 3 become ready, other unopened
  // boxes show "Loading" and the status says "2 adverts are ready." A null or empty value gives an
  // empty list, because the filter removes the empty string that split() leaves.
  window.adCanPlayInfo = ids => {
    const ready = String(ids || "").split("#@#").filter(id => id !== "");
    document.querySelectorAll(".box").forEach(el => {
      if (el.classList.contains("opened")) return;
      // Box n plays the advert n - 1.
      const isReady = ready.includes(String(Number(el.dataset.box) - 1));
      el.classList.toggle("ready", isReady);
      el.querySelector(".state").textContent = isReady ? "Ready" : "Loading";
    });
    status(ready.length ? ready.length + " advert" + (ready.length > 1 ? "s are" : " is") + " ready." : "No advert is ready yet.", !ready.length);
  };
  window.bonusAdvertDone = () => { refreshPoints(); status("The bonus advert has ended."); };
})();
