#!/usr/bin/env python3
"""A hostile client of the local server, written apart from the game's own code.

Each case abuses the server from this one process (one peer, as every local client is) while another player signs in and asks
for something plain; what is printed is how long that player waited, and whether it was answered at all.

    python3 tools/scripts/hostile.py --server http://127.0.0.1:8091 [CASE ...]

Without a case it lists them. Start the server with `./dev serve`.
"""

import argparse
import gzip
import json
import multiprocessing
import os
import queue
import random
import resource
import selectors
import socket
import statistics
import string
import sys
import threading
import time
import urllib.parse

from cryptography.hazmat.decrepit.ciphers.algorithms import TripleDES
from cryptography.hazmat.primitives import padding
from cryptography.hazmat.primitives.ciphers import Cipher, modes

API_VERSION = 339
APP_VERSION = 274


def passphrase():
    here = os.path.dirname(os.path.abspath(__file__))
    with open(os.path.join(here, "..", "..", "settings.json"), encoding="utf-8") as file:
        return json.load(file)["ApiPassphrase"]


def stretch(phrase, length):
    return bytes((ord(phrase[i % len(phrase)]) + i) & 0xFF for i in range(length))


PHRASE = passphrase()
KEY, VECTOR = stretch(PHRASE, 24), stretch(PHRASE, 8)


def seal(data):
    padder = padding.PKCS7(64).padder()
    body = padder.update(data) + padder.finalize()
    encryptor = Cipher(TripleDES(KEY), modes.CBC(VECTOR)).encryptor()
    return encryptor.update(body) + encryptor.finalize()


def unseal(data):
    decryptor = Cipher(TripleDES(KEY), modes.CBC(VECTOR)).decryptor()
    body = decryptor.update(data) + decryptor.finalize()
    unpadder = padding.PKCS7(64).unpadder()
    return unpadder.update(body) + unpadder.finalize()


class Http:
    """HTTP/1.1 over one socket, spoken by hand so that nothing is hidden."""

    def __init__(self, host, port, timeout=30):
        self.host, self.port, self.timeout = host, port, timeout
        self.sock = None

    def connect(self):
        self.sock = socket.create_connection((self.host, self.port), timeout=self.timeout)
        self.sock.setsockopt(socket.IPPROTO_TCP, socket.TCP_NODELAY, 1)
        self.buffer = b""

    def close(self):
        if self.sock:
            self.sock.close()
        self.sock = None

    def request(self, method, path, body=b"", headers=()):
        for attempt in range(2):
            if self.sock is None:
                self.connect()
            try:
                head = f"{method} {path} HTTP/1.1\r\nHost: {self.host}\r\nContent-Length: {len(body)}\r\n"
                head += "".join(f"{line}\r\n" for line in headers) + "\r\n"
                self.sock.sendall(head.encode("latin-1") + body)
                return self.read_answer()
            except (ConnectionError, socket.timeout, OSError):
                self.close()
                if attempt:
                    raise
        raise ConnectionError("unreachable")

    def read_answer(self):
        while b"\r\n\r\n" not in self.buffer:
            more = self.sock.recv(65536)
            if not more:
                raise ConnectionError("closed before the answer")
            self.buffer += more
        head, self.buffer = self.buffer.split(b"\r\n\r\n", 1)
        lines = head.decode("latin-1").split("\r\n")
        status = int(lines[0].split()[1])
        fields = {k.strip().lower(): v.strip() for k, v in (line.split(":", 1) for line in lines[1:])}
        length = int(fields.get("content-length", "0"))
        while len(self.buffer) < length:
            more = self.sock.recv(65536)
            if not more:
                raise ConnectionError("closed in the answer")
            self.buffer += more
        body, self.buffer = self.buffer[:length], self.buffer[length:]
        if fields.get("connection", "").lower() == "close":
            self.close()
        return status, body


class Device:
    """One phone: its own identity, session and counter."""

    def __init__(self, server, timeout=30):
        self.server = server
        self.http = Http(server.hostname, server.port, timeout)
        self.player_id, self.session_id, self.counter = 0, "", 0
        self.term_id = self.auth_code = ""
        self.cdn_version = ""

    def envelope(self, fields):
        self.counter += 1
        post = {"player_id": self.player_id, "session_id": self.session_id, "version_id": API_VERSION,
                "app_version": APP_VERSION, "request_counter": self.counter, "cdn_version": self.cdn_version}
        post.update(fields)
        return post

    def call(self, path, fields=None, raw=None):
        body = raw if raw is not None else seal(json.dumps(self.envelope(fields or {})).encode("utf-8"))
        status, answer = self.http.request("POST", "/api/" + path, body)
        if status != 200:
            return {"http": status}
        return json.loads(unseal(answer))

    def sign_in(self, term_id="", auth_code=""):
        device = self.call("user/connectPf", {"term_id": term_id, "auth_code": auth_code})["pf_user"]
        self.term_id, self.auth_code = device["term_id"], device["auth_code"]
        login = self.call("user/login", {"term_id": self.term_id, "auth_code": self.auth_code})
        self.player_id, self.session_id = login["login"]["id"], login["session"]["id"]
        self.cdn_version = login.get("cdn_version", "")
        return login


def verdict(answer):
    return answer.get("api_status", {}).get("api_status", answer.get("http"))


class Bystander:
    """Another player, in a process of its own so that the abuser's work does not slow it: a new device signs in and asks for
    something plain, again and again."""

    def __init__(self, server, period=0.25):
        self.server, self.period = server, period
        self.results = multiprocessing.Queue()
        self.stop = multiprocessing.Event()
        self.process = multiprocessing.Process(target=Bystander.run, args=(server.geturl(), period, self.stop, self.results),
                                               daemon=True)
        self.waits, self.failures = [], []

    @staticmethod
    def run(url, period, stop, results):
        server = urllib.parse.urlparse(url)
        while not stop.is_set():
            start = time.monotonic()
            try:
                device = Device(server, timeout=10)
                device.sign_in()
                answer = device.call("user/share")
                device.http.close()
                results.put(("wait", time.monotonic() - start) if verdict(answer) == 1 else ("failure", f"answered {verdict(answer)}"))
            except Exception as error:  # noqa: BLE001 - every way of failing is a finding
                results.put(("failure", f"{type(error).__name__} after {time.monotonic() - start:.1f} s"))
            stop.wait(period)
        results.put(("end", None))

    def __enter__(self):
        self.process.start()
        return self

    def __exit__(self, *_):
        self.stop.set()
        while True:
            try:
                kind, value = self.results.get(timeout=30)
            except queue.Empty:
                self.failures.append("still waiting 30 s after the case ended")
                self.process.terminate()
                break
            if kind == "end":
                break
            (self.waits if kind == "wait" else self.failures).append(value)
        self.process.join(30)

    def report(self):
        if not self.waits:
            return f"no sign-in answered; {len(self.failures)} failed ({', '.join(self.failures[:3])})"
        waits = sorted(self.waits)
        return (f"sign-in and request: median {statistics.median(waits) * 1000:.0f} ms, worst {waits[-1] * 1000:.0f} ms, "
                f"{len(waits)} answered, {len(self.failures)} failed" + (f" ({self.failures[0]})" if self.failures else ""))


def server_memory(pid):
    if not pid:
        return ""
    try:
        with open(f"/proc/{pid}/status", encoding="ascii") as status:
            fields = dict(line.split(":", 1) for line in status)
        return f"rss {int(fields['VmRSS'].split()[0]) // 1024} MB, threads {fields['Threads'].strip()}"
    except OSError:
        return ""


def written(pid):
    """Bytes that the server has written to files and streams so far, its log among them."""
    try:
        with open(f"/proc/{pid}/io", encoding="ascii") as io:
            return int(dict(line.split(":", 1) for line in io)["wchar"])
    except (OSError, KeyError):
        return 0


def folder_size(folder):
    if not folder:
        return 0
    return sum(os.path.getsize(os.path.join(where, name)) for where, _, names in os.walk(folder) for name in names)


def open_files(pid):
    try:
        return len(os.listdir(f"/proc/{pid}/fd"))
    except OSError:
        return -1


# -------------------------------------------------------------------------------------------------------------------------------
# The cases. Each takes the server and a stop event and abuses until the event is set.

CASES = {}


def case(name, threads=1):
    def register(function):
        CASES[name] = (function, threads)
        return function
    return register


def words(length):
    return "".join(random.choice(string.ascii_letters) for _ in range(length))


@case("idle", threads=1)
def idle(server, stop):
    """Keep-alive connections that never send a request, as many as the process lets us open."""
    held = []
    while not stop.is_set():
        try:
            held.append(socket.create_connection((server.hostname, server.port), timeout=5))
        except OSError:
            time.sleep(0.2)
        if len(held) >= 20000:
            stop.wait(0.5)
    for sock in held:
        sock.close()


@case("unread", threads=4)
def unread(server, stop):
    """Requests for large answers sent again and again on many connections, whose answers are never read."""
    device = Device(server)
    device.sign_in()
    held = []
    while not stop.is_set() and len(held) < 600:
        try:
            sock = socket.create_connection((server.hostname, server.port), timeout=5)
            sock.setsockopt(socket.SOL_SOCKET, socket.SO_RCVBUF, 4096)
            for _ in range(50):
                body = seal(json.dumps(device.envelope({})).encode())
                sock.sendall(f"POST /api/info/getHomeData HTTP/1.1\r\nHost: x\r\nContent-Length: {len(body)}\r\n\r\n".encode() + body)
            held.append(sock)
        except OSError:
            time.sleep(0.1)
    stop.wait()
    for sock in held:
        sock.close()


@case("unread-assets", threads=4)
def unread_assets(server, stop):
    """The largest files asked for many times over on connections that never read."""
    path = largest_asset(server)
    held = []
    while not stop.is_set() and len(held) < 500:
        try:
            sock = socket.create_connection((server.hostname, server.port), timeout=5)
            sock.setsockopt(socket.SOL_SOCKET, socket.SO_RCVBUF, 4096)
            sock.sendall((f"GET {path} HTTP/1.1\r\nHost: x\r\n\r\n" * 20).encode())
            held.append(sock)
        except OSError:
            time.sleep(0.1)
    stop.wait()
    for sock in held:
        sock.close()


def largest_asset(server):
    root = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "artifacts", "content", "served")
    best, size = "", -1
    for folder, _, files in os.walk(root):
        for name in files:
            full = os.path.join(folder, name)
            if os.path.getsize(full) > size:
                best, size = full, os.path.getsize(full)
    return "/assets/" + urllib.parse.quote(os.path.relpath(best, root).replace(os.sep, "/"))


def flood(path, fields=lambda: {}):
    def run(server, stop):
        device = Device(server)
        device.sign_in()
        while not stop.is_set():
            try:
                device.call(path, fields())
            except (ConnectionError, OSError):
                time.sleep(0.05)
    return run


case("flood-share", threads=8)(flood("user/share"))
case("flood-home", threads=8)(flood("info/getHomeData"))
case("flood-meta", threads=8)(flood("meta/getData"))
case("flood-no-rule", threads=8)(flood("no/rule"))


def first_scenario(device):
    """A scenario that the master data has."""
    status, body = device.http.request("GET", "/api/cdn/getData?language_id=1")
    return json.loads(unseal(body))["master_scenario"]["list"][0]["scenario_id"]


@case("story-pile")
def story_pile(server, stop):
    """New keys piled into one story's save, 600 KB a request: each request that uses the save reads and writes it whole."""
    device = Device(server)
    device.sign_in()
    scenario, piles = first_scenario(device), 0
    while not stop.is_set():
        piles += 1
        values = [{"key": f"{piles}.{index}", "value": "x" * 1000} for index in range(600)]
        try:
            device.call("scenario/break", {"scenario_id": scenario, "scenario_value": values})
        except (ConnectionError, OSError):
            time.sleep(0.05)


@case("one-save-named-often", threads=2)
def one_save_named_often(server, stop):
    """A chat's start that names its save 40,000 times, after a chat log has been kept in it."""
    device = Device(server)
    device.sign_in()
    scenario = first_scenario(device)
    device.call("scenario/break", {"scenario_id": scenario, "scenario_value": [{"key": "ChatData", "value": "x" * 20000}]})
    while not stop.is_set():
        try:
            device.call("scenario/start", {"scenario_id": scenario, "scenario": [{"scenario_id": scenario}] * 40000})
        except (ConnectionError, OSError):
            time.sleep(0.05)


def flood_shared_session(path, fields=lambda: {}):
    """Many connections of one device at once, each with its own counter."""
    def run(server, stop):
        owner = shared_device(server)
        http = Http(server.hostname, server.port)
        while not stop.is_set():
            with owner_lock:
                owner.counter += 1
                post = {"player_id": owner.player_id, "session_id": owner.session_id, "version_id": API_VERSION,
                        "app_version": APP_VERSION, "request_counter": owner.counter, "cdn_version": owner.cdn_version}
            post.update(fields())
            try:
                http.request("POST", "/api/" + path, seal(json.dumps(post).encode()))
            except (ConnectionError, OSError):
                time.sleep(0.05)
    return run


owner_lock = threading.Lock()
owner_device = {}


def shared_device(server):
    with owner_lock:
        if "device" not in owner_device:
            device = Device(server)
            device.sign_in()
            owner_device["device"] = device
        return owner_device["device"]


case("one-device-home-48", threads=48)(flood_shared_session("info/getHomeData"))


@case("many-accounts-home", threads=48)
def many_accounts_home(server, stop):
    """Each thread its own new account, all asking for the home data: one client with 48 sessions."""
    flood("info/getHomeData")(server, stop)


@case("many-accounts-home-150", threads=150)
def many_accounts_home_150(server, stop):
    flood("info/getHomeData")(server, stop)


@case("sign-ups", threads=16)
def sign_ups(server, stop):
    while not stop.is_set():
        try:
            Device(server).sign_in()
        except (ConnectionError, OSError, KeyError):
            time.sleep(0.05)


@case("wrong-logins", threads=16)
def wrong_logins(server, stop):
    device = Device(server)
    while not stop.is_set():
        try:
            device.call("user/login", {"term_id": words(32), "auth_code": words(12)})
        except (ConnectionError, OSError):
            time.sleep(0.05)


@case("transfer-guesses", threads=16)
def transfer_guesses(server, stop):
    """Passwords checked on many codes: each one is a slow key stretch."""
    device = Device(server)
    device.sign_in()
    codes = []
    for _ in range(40):
        owner = Device(server)
        login = owner.sign_in()
        owner.call("user/updateTakeoverPassword", {"password": "lantern42"})
        codes.append(login["takeover"]["list"][0]["code"])
    while not stop.is_set():
        for code in codes:
            try:
                device.call("user/getTakeoverCodeOther", {"takeover_type": 1, "takeover_code": code, "password": words(10)})
            except (ConnectionError, OSError):
                time.sleep(0.05)


@case("set-passwords", threads=16)
def set_passwords(server, stop):
    """New transfer passwords, each hashed, from many accounts of one client."""
    device = Device(server)
    device.sign_in()
    while not stop.is_set():
        try:
            device.call("user/updateTakeoverPassword", {"password": words(12)})
        except (ConnectionError, OSError):
            time.sleep(0.05)


def big_list(path, key, element, count):
    """A request whose list is as long as the body allows; the list is written once, the envelope each time."""
    listed = json.dumps([element(i) for i in range(count)])

    def run(server, stop):
        device = Device(server)
        device.sign_in()
        while not stop.is_set():
            envelope = json.dumps(device.envelope({}))
            body = seal((envelope[:-1] + f', "{key}": {listed}}}').encode())
            try:
                device.call(path, raw=body)
            except (ConnectionError, OSError):
                time.sleep(0.05)
    return run


case("huge-list-presents", threads=4)(big_list("info/getPresent", "present", lambda i: {"present_id": i}, 40000))
case("huge-list-cards", threads=4)(big_list("card/select", "card", lambda i: {"id": i}, 40000))
case("huge-list-scenario", threads=4)(big_list("scenario/start", "scenario", lambda i: {"scenario_id": i}, 40000))
case("huge-list-friends", threads=4)(big_list("user/sendFriendAp", "friend", lambda i: {"id": i}, 40000))
case("huge-list-config", threads=4)(big_list("user/setConfig", "config", lambda i: {"config_type_id": 1, "value": 1}, 40000))
case("huge-list-meta", threads=4)(big_list("meta/getData", "meta", lambda i: {"key": "card", "page": [{"sec": 1}]}, 20000))
case("huge-list-meta-pages", threads=4)(big_list("meta/getData", "meta", lambda i: {"key": "card", "page": [{"sec": j} for j in range(100)]}, 300))
case("huge-list-collection", threads=4)(big_list("character/selectCollection", "collection", lambda i: {"id": i}, 40000))
case("huge-list-missions", threads=4)(big_list("info/receiveMission", "mission", lambda i: {"mission_order_id": i}, 40000))
case("huge-list-nodes", threads=4)(big_list("card/openNode", "node", lambda i: {"id": 100000 + i}, 40000))
case("huge-list-teams", threads=4)(big_list("quest/setTeam", "team", lambda i: {"team_no": 1 + i % 10}, 40000))
case("huge-list-stories", threads=4)(big_list("card/noticeStory", "card_story", lambda i: {"id": i}, 40000))
case("huge-list-banners", threads=4)(big_list("widget/viewBanner", "widget_banner", lambda i: {"id": i}, 40000))
case("huge-list-revivals", threads=4)(big_list("event/selectRevival", "event_list", lambda i: {"id": i}, 40000))
case("huge-list-lineups", threads=4)(big_list("shop/select", "lineup", lambda i: {"lineup_id": i}, 40000))
case("huge-list-calls", threads=4)(big_list("character/selectCallCollection", "collection", lambda i: {"id": i}, 40000))


@case("deep-json", threads=4)
def deep_json(server, stop):
    device = Device(server)
    device.sign_in()
    while not stop.is_set():
        body = '{"request_counter":1,"version_id":1,"app_version":1,"x":' + "[" * 200000 + "]" * 200000 + "}"
        try:
            device.call("user/share", raw=seal(body.encode()))
        except (ConnectionError, OSError):
            time.sleep(0.05)


@case("long-strings", threads=4)
def long_strings(server, stop):
    device = Device(server)
    device.sign_in()
    while not stop.is_set():
        try:
            device.call("system/ngWordCheck", {"word": "a" * 700000, "is_address_check": 1})
        except (ConnectionError, OSError):
            time.sleep(0.05)


@case("long-names", threads=4)
def long_names(server, stop):
    device = Device(server)
    device.sign_in()
    while not stop.is_set():
        try:
            device.call("user/setUserIntroduction", {"introduction": "\u00e9" * 350000})
            device.call("user/setUserName", {"name": "\U0001F469\u200d\U0001F4BB" * 60000})
        except (ConnectionError, OSError):
            time.sleep(0.05)


@case("gzip-bomb", threads=4)
def gzip_bomb(server, stop):
    device = Device(server)
    device.sign_in()
    bomb = gzip.compress(b"\0" * (200 << 20), 9)
    while not stop.is_set():
        try:
            device.http.request("POST", "/api/user/share", bomb, ["Content-Encoding: gzip"])
        except (ConnectionError, OSError):
            time.sleep(0.05)


@case("http2-upgrade", threads=4)
def http2_upgrade(server, stop):
    """Upgrade offers, the HTTP/2 preface and TLS hellos, left half-open."""
    held = []
    hello = bytes.fromhex("16030100c8010000c40303") + os.urandom(32) + b"\x00"
    kinds = [b"PRI * HTTP/2.0\r\n\r\nSM\r\n\r\n",
             b"GET /api/user/share HTTP/1.1\r\nHost: x\r\nConnection: Upgrade, HTTP2-Settings\r\nUpgrade: h2c\r\nHTTP2-Settings: AAMAAABkAAQAoAAAAAIAAAAA\r\n\r\n",
             b"GET /web/2/help HTTP/1.1\r\nHost: x\r\nConnection: Upgrade\r\nUpgrade: websocket\r\nSec-WebSocket-Version: 13\r\nSec-WebSocket-Key: dGhlIHNhbXBsZSBub25jZQ==\r\n\r\n",
             hello]
    while not stop.is_set() and len(held) < 1500:
        try:
            sock = socket.create_connection((server.hostname, server.port), timeout=5)
            sock.sendall(random.choice(kinds))
            held.append(sock)
        except OSError:
            time.sleep(0.1)
    stop.wait()
    for sock in held:
        sock.close()


@case("pipelined", threads=4)
def pipelined(server, stop):
    """Hundreds of requests written at once down one connection, read only as fast as they come."""
    device = Device(server)
    device.sign_in()
    sock = socket.create_connection((server.hostname, server.port))
    reader = threading.Thread(target=lambda: drain(sock, stop), daemon=True)
    reader.start()
    while not stop.is_set():
        batch = b""
        for _ in range(200):
            body = seal(json.dumps(device.envelope({})).encode())
            batch += f"POST /api/info/getHomeData HTTP/1.1\r\nHost: x\r\nContent-Length: {len(body)}\r\n\r\n".encode() + body
        try:
            sock.sendall(batch)
        except OSError:
            return


def drain(sock, stop):
    while not stop.is_set():
        try:
            if not sock.recv(1 << 16):
                return
        except OSError:
            return


def crowd(connections, make):
    """So many connections, each with one request always outstanding, its answer read as soon as it comes: the most that one
    client keeps the server working for it. `make(index)` gives the next request's path and sealed body."""
    def run(server, stop):
        selector = selectors.DefaultSelector()
        for index in range(connections):
            try:
                sock = socket.create_connection((server.hostname, server.port), timeout=5)
            except OSError:
                continue
            sock.setblocking(False)
            selector.register(sock, selectors.EVENT_READ, [index, b""])
            send(sock, *make(index))
        while not stop.is_set():
            for key, _ in selector.select(0.2):
                sock, (index, buffer) = key.fileobj, key.data
                try:
                    more = sock.recv(1 << 16)
                except BlockingIOError:
                    continue
                except OSError:
                    more = b""
                if not more:
                    selector.unregister(sock)
                    sock.close()
                    try:
                        sock = socket.create_connection((server.hostname, server.port), timeout=5)
                        sock.setblocking(False)
                        selector.register(sock, selectors.EVENT_READ, [index, b""])
                        send(sock, *make(index))
                    except OSError:
                        pass
                    continue
                buffer += more
                if answered(buffer):
                    key.data[1] = b""
                    send(sock, *make(index))
                else:
                    key.data[1] = buffer
        for key in list(selector.get_map().values()):
            key.fileobj.close()
    return run


def answered(buffer):
    head, _, body = buffer.partition(b"\r\n\r\n")
    if not _:
        return False
    for line in head.split(b"\r\n"):
        if line.lower().startswith(b"content-length:"):
            return len(body) >= int(line.split(b":")[1])
    return True


def send(sock, path, body):
    head = f"POST /api/{path} HTTP/1.1\r\nHost: x\r\nContent-Length: {len(body)}\r\n\r\n".encode()
    sock.setblocking(True)
    try:
        sock.sendall(head + body)
    except OSError:
        pass
    sock.setblocking(False)


def plain_envelope(counter, fields):
    post = {"player_id": 0, "session_id": "", "version_id": API_VERSION, "app_version": APP_VERSION,
            "request_counter": counter, "cdn_version": ""}
    post.update(fields)
    return seal(json.dumps(post).encode())


@case("crowd-sign-ups")
def crowd_sign_ups(server, stop):
    """2,000 connections, each signing up a new device again and again."""
    crowd(2000, lambda index: ("user/connectPf", plain_envelope(1, {"term_id": "", "auth_code": ""})))(server, stop)


@case("crowd-wrong-logins")
def crowd_wrong_logins(server, stop):
    crowd(2000, lambda index: ("user/login", plain_envelope(1, {"term_id": words(32), "auth_code": words(12)})))(server, stop)


@case("crowd-one-session")
def crowd_one_session(server, stop):
    """2,000 connections of one device, each with a request waiting for the device's turn."""
    device = Device(server)
    device.sign_in()

    def make(index):
        return "info/getHomeData", seal(json.dumps(device.envelope({})).encode())
    crowd(2100, make)(server, stop)


@case("crowd-one-session-200")
def crowd_one_session_200(server, stop):
    device = Device(server)
    device.sign_in()

    def make(index):
        return "info/getHomeData", seal(json.dumps(device.envelope({})).encode())
    crowd(200, make)(server, stop)


def crowd_of_big_lists(connections):
    def run(server, stop):
        device = Device(server)
        device.sign_in()
        listed = json.dumps([{"present_id": i} for i in range(60000)])

        def make(index):
            envelope = json.dumps(device.envelope({}))
            return "info/getPresent", seal((envelope[:-1] + f', "present": {listed}}}').encode())
        crowd(connections, make)(server, stop)
    return run


case("crowd-big-bodies-300")(crowd_of_big_lists(300))
case("crowd-big-bodies-2000")(crowd_of_big_lists(2000))


def password_crowd(connections):
    """So many connections of one device, each setting a new transfer password again and again: each is stretched into its key."""
    def run(server, stop):
        device = Device(server)
        device.sign_in()

        def make(index):
            return "user/updateTakeoverPassword", seal(json.dumps(device.envelope({"password": words(12)})).encode())
        crowd(connections, make)(server, stop)
    return run


case("password-crowd-200")(password_crowd(200))
case("password-crowd-2100")(password_crowd(2100))


def owner_moves(server):
    """An owner who gives a code and its right password on a new device: how long until the account is moved."""
    owner = Device(server)
    login = owner.sign_in()
    owner.call("user/updateTakeoverPassword", {"password": "lantern42"})
    code = login["takeover"]["list"][0]["code"]
    start = time.monotonic()
    newcomer = Device(server, timeout=120)
    newcomer.sign_in()
    answer = newcomer.call("user/getTakeoverCodeOther", {"takeover_type": 1, "takeover_code": code, "password": "lantern42"})
    return time.monotonic() - start, verdict(answer)


def held_bodies(connections):
    """So many connections, each sending the same request with the largest body the server takes, all of them at once: each is read
    and waits for its turn."""
    def run(server, stop):
        device = Device(server)
        device.sign_in()
        listed = json.dumps([{"present_id": i} for i in range(60000)])
        envelope = json.dumps(device.envelope({}))
        body = seal((envelope[:-1] + f', "present": {listed}}}').encode())
        head = f"POST /api/info/getPresent HTTP/1.1\r\nHost: x\r\nContent-Length: {len(body)}\r\n\r\n".encode()
        held = []
        for _ in range(connections):
            try:
                sock = socket.create_connection((server.hostname, server.port), timeout=5)
                sock.sendall(head + body)
                held.append(sock)
            except OSError:
                pass
        stop.wait()
        for sock in held:
            sock.close()
    return run


case("held-bodies-2000")(held_bodies(2000))


# -------------------------------------------------------------------------------------------------------------------------------
# The web server's own parsing: ranges, bodies that never come, chunks, headers, queries, churn and methods that no game sends.

def raw_flood(make, read=True):
    """Requests written by hand down one connection after another, as fast as they are answered (or, unread, as fast as they go)."""
    def run(server, stop):
        sock = None
        while not stop.is_set():
            try:
                if sock is None:
                    sock = socket.create_connection((server.hostname, server.port), timeout=5)
                sock.sendall(make(server))
                if read:
                    http = Http(server.hostname, server.port)
                    http.sock, http.buffer = sock, b""
                    http.read_answer()
                    if http.sock is None:
                        sock = None
            except (ConnectionError, OSError, ValueError, IndexError):
                if sock:
                    sock.close()
                sock = None
                time.sleep(0.01)
        if sock:
            sock.close()
    return run


def many_ranges(server):
    path = largest_asset(server)
    ranges = ",".join(f"{i * 7}-{i * 7 + 3}" for i in range(2000))
    return f"GET {path} HTTP/1.1\r\nHost: x\r\nRange: bytes={ranges}\r\n\r\n".encode()


def whole_range(server):
    return f"GET {largest_asset(server)} HTTP/1.1\r\nHost: x\r\nRange: bytes=0-\r\n\r\n".encode()


case("many-ranges", threads=8)(raw_flood(many_ranges))
case("ranges-of-the-largest", threads=8)(raw_flood(whole_range))


@case("expect-never-sent", threads=4)
def expect_never_sent(server, stop):
    """Requests that announce a large body, ask to be told to go on, and then never send it."""
    held = []
    while not stop.is_set() and len(held) < 600:
        try:
            sock = socket.create_connection((server.hostname, server.port), timeout=5)
            sock.sendall(b"POST /api/user/login HTTP/1.1\r\nHost: x\r\nContent-Length: 1000000\r\nExpect: 100-continue\r\n\r\n")
            held.append(sock)
        except OSError:
            time.sleep(0.1)
    stop.wait()
    for sock in held:
        sock.close()


@case("endless-chunks", threads=8)
def endless_chunks(server, stop):
    """A chunked body of one-byte chunks, sent as fast as the server takes them, that never ends."""
    chunks = b"1\r\na\r\n" * 20000
    while not stop.is_set():
        try:
            sock = socket.create_connection((server.hostname, server.port), timeout=5)
            sock.sendall(b"POST /api/user/share HTTP/1.1\r\nHost: x\r\nTransfer-Encoding: chunked\r\n\r\n")
            while not stop.is_set():
                sock.sendall(chunks)
        except OSError:
            time.sleep(0.05)


@case("chunk-extensions", threads=8)
def chunk_extensions(server, stop):
    """Chunks whose extensions and sizes are as long as a line may be, with next to no body."""
    chunk = b"0001;" + b"x" * 4000 + b"\r\na\r\n" + b"0" * 4000 + b"1\r\na\r\n"
    while not stop.is_set():
        try:
            sock = socket.create_connection((server.hostname, server.port), timeout=5)
            sock.sendall(b"POST /api/user/share HTTP/1.1\r\nHost: x\r\nTransfer-Encoding: chunked\r\n\r\n")
            while not stop.is_set():
                sock.sendall(chunk * 50)
        except OSError:
            time.sleep(0.05)


case("many-headers", threads=8)(raw_flood(lambda server: (
    "GET /web/1/help HTTP/1.1\r\nHost: x\r\n" + "".join(f"X-{i}: {i}\r\n" for i in range(3000)) + "\r\n").encode()))
case("huge-cookie", threads=8)(raw_flood(lambda server: (
    "GET /web/1/help HTTP/1.1\r\nHost: x\r\nCookie: " + "; ".join(f"c{i}={i}" for i in range(4000)) + "\r\n\r\n").encode()))
case("huge-query", threads=8)(raw_flood(lambda server: (
    "GET /api/cdn/getData?" + "&".join(f"language_id={i}" for i in range(100000)) + " HTTP/1.1\r\nHost: x\r\n\r\n").encode()))
case("long-query", threads=8)(raw_flood(lambda server: (
    "GET /api/cdn/getData?language_id=1&hash=" + "a" * 7000 + " HTTP/1.1\r\nHost: x\r\n\r\n").encode()))
case("head-flood", threads=8)(raw_flood(lambda server: (
    f"HEAD {largest_asset(server)} HTTP/1.1\r\nHost: x\r\n\r\n").encode()))
case("options-flood", threads=8)(raw_flood(lambda server: b"OPTIONS /api/info/getHomeData HTTP/1.1\r\nHost: x\r\nContent-Length: 0\r\n\r\n"))
case("head-api-flood", threads=8)(raw_flood(lambda server: b"HEAD /api/info/getHomeData HTTP/1.1\r\nHost: x\r\n\r\n"))


@case("churn", threads=16)
def churn(server, stop):
    """Connections opened and closed as fast as the machine lets one client, half of them after the start of a request."""
    while not stop.is_set():
        try:
            sock = socket.create_connection((server.hostname, server.port), timeout=5)
            if random.random() < 0.5:
                sock.sendall(b"POST /api/user/login HTTP/1.1\r\nHost: x\r\nContent-Length: 500\r\n\r\n0123")
            sock.setsockopt(socket.SOL_SOCKET, socket.SO_LINGER, b"\x01\x00\x00\x00\x00\x00\x00\x00")
            sock.close()
        except OSError:
            time.sleep(0.01)


# -------------------------------------------------------------------------------------------------------------------------------
# What one client can make the server keep: lines in its log, rows on its disk, sessions of one account.

def echoed(length):
    """A body whose refusal could repeat what it was sent: a property name, a value and a path as long as the body allows."""
    def run(server, stop):
        device = Device(server)
        device.sign_in()
        while not stop.is_set():
            name = words(16) * (length // 16)
            fields = [json.dumps(device.envelope({}))[:-1] + f', "{name}": ]}}',
                      json.dumps(device.envelope({"friend_code": name})),
                      json.dumps(device.envelope({"card": [{"id": name}]}))]
            try:
                device.call("user/searchFriend", raw=seal(random.choice(fields).encode()))
                device.call("x" * 900 + words(8), {})
            except (ConnectionError, OSError):
                time.sleep(0.05)
    return run


case("echoed-errors", threads=8)(echoed(600000))


@case("made-up-sessions", threads=16)
def made_up_sessions(server, stop):
    """Requests that each name a session of their own making, which the server has never opened."""
    http = Http(server.hostname, server.port)
    while not stop.is_set():
        post = {"player_id": random.randrange(1, 1 << 30), "session_id": words(32), "version_id": API_VERSION,
                "app_version": APP_VERSION, "request_counter": 1, "cdn_version": ""}
        try:
            http.request("POST", "/api/info/getHomeData", seal(json.dumps(post).encode()))
        except (ConnectionError, OSError):
            time.sleep(0.05)


@case("made-up-sessions-crowd")
def made_up_sessions_crowd(server, stop):
    crowd(2000, lambda index: ("info/getHomeData", seal(json.dumps(
        {"player_id": random.randrange(1, 1 << 30), "session_id": words(32), "version_id": API_VERSION, "app_version": APP_VERSION,
         "request_counter": 1, "cdn_version": ""}).encode())))(server, stop)


@case("device-identities", threads=16)
def device_identities(server, stop):
    """New device identities asked for and never signed in with: each is a row the server keeps."""
    http = Http(server.hostname, server.port)
    while not stop.is_set():
        try:
            http.request("POST", "/api/user/connectPf", plain_envelope(1, {"term_id": "", "auth_code": ""}))
        except (ConnectionError, OSError):
            time.sleep(0.05)


@case("sign-in-again", threads=16)
def sign_in_again(server, stop):
    """One device that signs in again and again, each time opening a session, asking once and leaving its answer kept."""
    device = Device(server)
    device.sign_in()
    while not stop.is_set():
        try:
            login = device.call("user/login", {"term_id": device.term_id, "auth_code": device.auth_code})
            device.session_id = login["session"]["id"]
            device.call("info/getHomeData")
        except (ConnectionError, OSError, KeyError):
            time.sleep(0.05)


@case("one-code-many-devices", threads=1)
def one_code_many_devices(server, stop):
    """48 devices of one client guessing one code's password without pause, and the owner on a new device moving the account among
    them: prints how long the owner took and what came back."""
    owner = Device(server)
    code = owner.sign_in()["takeover"]["list"][0]["code"]
    owner.call("user/updateTakeoverPassword", {"password": "lantern42"})
    guessed = [0, 0]

    def guess():
        device = Device(server)
        device.sign_in()
        while not stop.is_set():
            try:
                answer = device.call("user/getTakeoverCodeOther", {"takeover_type": 1, "takeover_code": code, "password": words(10)})
                guessed[0] += 1
                guessed[1] += answer.get("takeover_status", {}).get("status", 0) != 0
            except (ConnectionError, OSError):
                time.sleep(0.05)

    guessers = [threading.Thread(target=guess, daemon=True) for _ in range(48)]
    for guesser in guessers:
        guesser.start()
    stop.wait(3)
    start = time.monotonic()
    newcomer = Device(server, timeout=120)
    newcomer.sign_in()
    found = newcomer.call("user/getTakeoverCodeOther", {"takeover_type": 1, "takeover_code": code, "password": "lantern42"})
    moved = newcomer.call("user/inputTakeoverCode", {"takeover_type": 1, "takeover_code": code, "password": "lantern42",
                                                   "term_id": newcomer.term_id, "user_config": []})
    took = time.monotonic() - start
    print(f"one-code-many-devices: the owner found the account ({found.get('takeover_status', {}).get('status')}) and moved it "
          f"({moved.get('takeover_user', {}).get('id') == owner.player_id}) in {took * 1000:.0f} ms, among {guessed[0]} guesses "
          f"({guessed[1]} found it)", flush=True)
    for guesser in guessers:
        guesser.join(20)


def all_at_once(server, device, path, fields, count):
    """The same request of one device sent on so many connections at once, each with its own counter: the verdicts."""
    bodies = [seal(json.dumps(device.envelope(fields)).encode()) for _ in range(count)]
    verdicts = [None] * count
    gate = threading.Barrier(count)

    def send_one(index):
        http = Http(server.hostname, server.port)
        http.connect()
        gate.wait()
        status, answer = http.request("POST", "/api/" + path, bodies[index])
        verdicts[index] = verdict(json.loads(unseal(answer))) if status == 200 else status
        http.close()

    senders = [threading.Thread(target=send_one, args=(index,)) for index in range(count)]
    for sender in senders:
        sender.start()
    for sender in senders:
        sender.join(60)
    return verdicts


def holds(device, item):
    items = device.call("user/recoveryAp").get("item", {}).get("list", [])
    return sum(entry["free_count"] + entry["paid_count"] for entry in items if entry["id"] == item)


@case("race-one-device", threads=1)
def race_one_device(server, stop):
    """One device's requests racing from 32 connections at once, again and again: a trade of one a day, and gems spent on stamina
    beyond what is held. Prints what each race took against what was there."""
    races = doubled = 0
    while not stop.is_set():
        device = Device(server)
        device.sign_in()
        trades = all_at_once(server, device, "shop/trade", {"lineup_id": 201, "quantity": 1}, 32)
        gems, stamina = holds(device, 1), holds(device, 5)
        quantity = max(1, gems // 10)
        supplies = all_at_once(server, device, "shop/supply", {"type": 1, "quantity": quantity}, 32)
        supplied = supplies.count(1)
        races += 1
        if trades.count(1) > 1 or supplied > gems // quantity or holds(device, 1) != gems - supplied * quantity \
                or holds(device, 5) != stamina + supplied * quantity * 10:
            doubled += 1
    print(f"race-one-device: {races} races, {doubled} took more than was there", flush=True)


@case("ended-sessions", threads=4)
def ended_sessions(server, stop):
    """Requests of a session that has ended sent again and again: after the device signed in anew, after its account moved to
    another device, and after it was deleted. Prints how many were served."""
    served = sent = 0
    while not stop.is_set():
        device = Device(server)
        login = device.sign_in()
        device.call("user/updateTakeoverPassword", {"password": "lantern42"})
        stale = [seal(json.dumps(device.envelope({"type": 1, "quantity": 1})).encode()) for _ in range(3)]
        device.sign_in(device.term_id, device.auth_code)
        newcomer = Device(server)
        newcomer.sign_in()
        renewed = [seal(json.dumps(device.envelope({"type": 1, "quantity": 1})).encode()) for _ in range(3)]
        newcomer.call("user/inputTakeoverCode", {"takeover_type": 1, "takeover_code": login["takeover"]["list"][0]["code"],
                                                 "password": "lantern42", "term_id": newcomer.term_id, "user_config": []})
        leaving = [seal(json.dumps(newcomer.envelope({"type": 1, "quantity": 1})).encode()) for _ in range(3)]
        newcomer.call("user/DeleteUser")
        for body in stale + renewed + leaving:
            try:
                status, answer = device.http.request("POST", "/api/shop/supply", body)
                sent += 1
                served += status == 200 and verdict(json.loads(unseal(answer))) == 1
            except (ConnectionError, OSError):
                time.sleep(0.05)
    print(f"ended-sessions: {served} of {sent} served", flush=True)


def main():
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("--server", default="http://127.0.0.1:8091")
    parser.add_argument("--seconds", type=float, default=8)
    parser.add_argument("--pid", type=int, default=0, help="the server's process, for its memory and threads")
    parser.add_argument("--data", default="", help="the server's data folder, for what it grew by on disk")
    parser.add_argument("--owner", action="store_true", help="also time an owner's transfer to a new device during each case")
    parser.add_argument("cases", nargs="*")
    arguments = parser.parse_args()
    hard = resource.getrlimit(resource.RLIMIT_NOFILE)[1]
    resource.setrlimit(resource.RLIMIT_NOFILE, (hard, hard))
    server = urllib.parse.urlparse(arguments.server)
    if not arguments.cases:
        print("\n".join(CASES))
        return
    for name in arguments.cases:
        function, threads = CASES[name]
        stop = threading.Event()
        before = server_memory(arguments.pid)
        wrote, stored = written(arguments.pid), folder_size(arguments.data)
        workers = [threading.Thread(target=function, args=(server, stop), daemon=True) for _ in range(threads)]
        for worker in workers:
            worker.start()
        time.sleep(1.5)
        with Bystander(server) as bystander:
            started = time.monotonic()
            if arguments.owner:
                took, moved = owner_moves(server)
                print(f"{name}: the owner's transfer took {took * 1000:.0f} ms, answered {moved}", flush=True)
            time.sleep(max(0, arguments.seconds - (time.monotonic() - started)))
        during = server_memory(arguments.pid)
        stop.set()
        for worker in workers:
            worker.join(20)
        time.sleep(5)
        print(f"{name}: {bystander.report()}", flush=True)
        if arguments.pid:
            print(f"    server before {before}; during {during}; 5 s after {server_memory(arguments.pid)}, "
                  f"{open_files(arguments.pid)} files; wrote {(written(arguments.pid) - wrote) / 1e6:.1f} MB"
                  + (f", its data grew {(folder_size(arguments.data) - stored) / 1e6:+.1f} MB" if arguments.data else ""), flush=True)


if __name__ == "__main__":
    sys.exit(main())
