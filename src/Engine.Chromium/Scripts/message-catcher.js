// Runs at the start of every document, in every frame. Navigations to the game's message scheme
// never leave the page: they are cancelled and handed to the game's binding instead.
(() => {
  const scheme = '__SCHEME__:';
  const binding = '__BINDING__';
  const resolve = (url) => {
    try {
      return new URL(String(url), document.baseURI);
    } catch (e) {
      return null;
    }
  };
  const isMessage = (url) => {
    const parsed = resolve(url);
    return parsed !== null && parsed.protocol === scheme;
  };
  const send = (url) => {
    const deliver = window[binding];
    if (typeof deliver === 'function') {
      deliver(resolve(url).href);
    }
  };

  if (window.navigation) {
    window.navigation.addEventListener('navigate', (event) => {
      if (isMessage(event.destination.url) && event.cancelable) {
        event.preventDefault();
        send(event.destination.url);
      }
    });
  }

  // Links that open a new window never raise the navigate event in this page.
  document.addEventListener('click', (event) => {
    const link = event.target instanceof Element ? event.target.closest('a[href]') : null;
    if (link && link.target && link.target !== '_self' && isMessage(link.href)) {
      event.preventDefault();
      send(link.href);
    }
  }, true);

  const open = window.open;
  window.open = function (url, ...rest) {
    if (url !== undefined && isMessage(url)) {
      send(url);
      return null;
    }
    return open.call(this, url, ...rest);
  };

  // Native dropdowns are drawn outside the page's picture; this draws them inside it.
  const style = () => {
    const sheet = document.createElement('style');
    sheet.textContent = 'select, ::picker(select) { appearance: base-select; }';
    (document.head || document.documentElement).appendChild(sheet);
  };
  if (document.documentElement) {
    style();
  } else {
    document.addEventListener('DOMContentLoaded', style, { once: true });
  }
})();
