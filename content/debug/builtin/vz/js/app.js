// Each answer is a link whose address the game reads as a message; this page needs no script of its own to send them.
document.addEventListener("DOMContentLoaded", function () {
  document.body.dataset.ready = "true";
});
