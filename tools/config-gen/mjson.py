"""A Python twin of the game's relaxed JSON reader, used only to check the shipped texts.

It follows the game's reader step by step (same accepted forms, same failures), so a text that
passes here parses the same way in the game. Objects come back as dicts in member order, arrays
as lists, numbers as floats, and true/false/null as True/False/None.
"""


class ParseError(ValueError):
    pass


EOF = ""
BLANKS = "\t\n\r "


class _Reader:
    def __init__(self, text):
        self.s = text
        self.i = 0
        self.local = None  # registry of $local_id objects, per document

    # stream primitives -------------------------------------------------------------------
    def peek(self):
        return self.s[self.i] if self.i < len(self.s) else EOF

    def take(self):
        c = self.peek()
        if c != EOF:
            self.i += 1
        return c

    def take_line(self):
        while self.i < len(self.s) and self.s[self.i] not in "\r\n":
            self.i += 1
        if self.s.startswith("\r\n", self.i):
            self.i += 2
        elif self.i < len(self.s):
            self.i += 1

    def line_col(self):
        line = self.s.count("\n", 0, self.i) + 1
        col = self.i - (self.s.rfind("\n", 0, self.i) + 1) + 1
        return line, col

    def unexpected(self, expect=None):
        where = "line %d col %d" % self.line_col()
        quoted = self.s[self.i:self.i + 400]
        more = "..." if self.i + 400 < len(self.s) else ""
        self.i = min(len(self.s), self.i + 400)
        msg = "Unexpected '" + quoted + more + "'"
        if expect is not None:
            msg += ", expect " + expect
        raise ParseError(msg + " (" + where + ")")

    def eof(self):
        raise ParseError("Unexpected EOF (line %d col %d)" % self.line_col())

    # blanks and comments -----------------------------------------------------------------
    def skip(self):
        while True:
            c = self.peek()
            if c != EOF and c in BLANKS:
                self.take()
                continue
            if c == "/":
                self.take()
                n = self.peek()
                if n == "*":
                    self.take()
                    while True:
                        c2 = self.take()
                        if c2 == EOF:
                            self.eof()
                        if c2 == "*" and self.peek() == "/":
                            self.take()
                            break
                    continue
                if n == "/":
                    self.take_line()
                    continue
                self.unexpected("comment")
            return c

    # document ----------------------------------------------------------------------------
    def document(self):
        c = self.skip()
        if c == "[":
            root = self.array(True)
        elif c == "{":
            root = self.obj(True)
        elif c == EOF:
            self.eof()
        else:
            self.unexpected()
        return root

    def root_check(self):
        if self.skip() != EOF:
            self.unexpected("EOF")

    def commas(self, read_since_comma):
        if not read_since_comma:
            raise ParseError("Strict JSON requires correct commas (line %d col %d)" % self.line_col())

    def array(self, is_root=False):
        self.take()
        out = []
        flag = False
        while True:
            c = self.skip()
            if c == ",":
                self.commas(flag)
                self.take()
                flag = False
            elif c == "]":
                self.take()
                if is_root:
                    self.root_check()
                return out
            elif c == EOF:
                self.eof()
            else:
                out.append(self.value())
                flag = True

    def obj(self, is_root=False):
        self.take()
        members = {}
        flag = False
        own_id = None
        ext_id = None
        while True:
            c = self.skip()
            if c == ",":
                self.commas(flag)
                self.take()
                flag = False
                continue
            if c == "}":
                self.take()
                if is_root:
                    self.root_check()
                return self.finish(members, own_id, ext_id)
            if c == EOF:
                self.eof()
            if c == '"':
                self.take()
                key = self.quoted()
            elif c in "[{]:":
                self.unexpected("valid key name")
            else:
                key = self.minimal("", key_form=True)
            if self.skip() != ":":
                self.unexpected("':'")
            self.take()
            if key in ("$local_id", "$extend_from_local_id"):
                v = self.value()
                if v is None:
                    raise ParseError("null value for " + key)
                if not isinstance(v, float):
                    raise ParseError("type mismatch for " + key)
                if key == "$local_id":
                    if own_id is not None:
                        raise ParseError("second $local_id in one object")
                    own_id = int(v)
                else:
                    if ext_id is not None:
                        raise ParseError("second $extend_from_local_id in one object")
                    ext_id = int(v)
            else:
                if key in members:
                    raise ParseError("duplicate key '" + key + "' (line %d)" % self.line_col()[0])
                members[key] = self.value()
            flag = True

    def finish(self, members, own_id, ext_id):
        node = members
        if own_id is not None:
            if self.local is None:
                self.local = {}
            if own_id in self.local:
                raise ParseError("local id %d registered twice" % own_id)
            self.local[own_id] = node
        if ext_id is not None:
            if self.local is None:
                raise ParseError("extending local id %d with nothing registered" % ext_id)
            if ext_id not in self.local:
                raise ParseError("local id %d not found" % ext_id)
            merged = dict(self.local[ext_id])
            for k, v in members.items():
                merged[k] = v
            # keep identity for objects that registered themselves
            members.clear()
            members.update(merged)
        return node

    def value(self):
        c = self.skip()
        if c == "[":
            return self.array()
        if c == "{":
            return self.obj()
        if c == '"':
            self.take()
            return self.quoted()
        if c in "-." or (c != EOF and c.isdigit() and c in "0123456789"):
            return self.number()
        if c != EOF and c in "]},:":
            self.unexpected()
        return self.words(self.minimal("", key_form=False))

    @staticmethod
    def words(t):
        return {"true": True, "false": False, "null": None}.get(t, t)

    def quoted(self):
        out = []
        while True:
            c = self.take()
            if c == EOF:
                self.eof()
            if c == '"':
                return "".join(out)
            if c == "\\":
                e = self.take()
                if e == EOF:
                    self.eof()
                out.append({'"': '"', "\\": "\\", "n": "\n", "r": "\r", "t": "\t"}.get(e, ""))
            else:
                out.append(c)

    def minimal(self, start, key_form):
        out = [start]
        while True:
            c = self.peek()
            if c != EOF and c in BLANKS + ",]}":
                return "".join(out)
            if c == ":":
                if key_form:
                    return "".join(out)
                self.unexpected("valid separator after minimal string '" + "".join(out) + "'")
            if c == EOF:
                self.eof()
            out.append(self.take())

    def number(self):
        total, sign, scale = 0.0, 1.0, 1.0
        while True:
            c = self.peek()
            if c == ".":
                self.take()
                scale = 0.1
            elif c != EOF and c in "0123456789":
                self.take()
                d = float(ord(c) - 48)
                if scale >= 1:
                    total = d + total * 10
                else:
                    total = total + scale * d
                    scale = scale / 10
            elif c == "-":
                self.take()
                sign = -1.0
            else:
                break
        v = total * sign
        c = self.peek()
        if c != EOF and c in BLANKS + ",]}":
            return v
        if c != EOF and c in '":[{':
            self.unexpected("valid separator after number " + _num_text(v))
        return self.words(self.minimal(_num_text(v), key_form=False))


def _num_text(v):
    if v == int(v):
        return str(int(v))
    return repr(v)


def parse(text):
    """Relaxed mode, as the catalogue loader reads every text."""
    return _Reader(text).document()
