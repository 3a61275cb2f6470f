"""Gathers the licences of every third-party package a published program ships, beside it."""
import json
import os
import re
import shutil
import sys
import xml.etree.ElementTree as ET

MIT = """Permission is hereby granted, free of charge, to any person obtaining a copy of this software and associated
documentation files (the "Software"), to deal in the Software without restriction, including without limitation the
rights to use, copy, modify, merge, publish, distribute, sublicense, and/or sell copies of the Software, and to permit
persons to whom the Software is furnished to do so, subject to the following conditions:

The above copyright notice and this permission notice shall be included in all copies or substantial portions of the
Software.

THE SOFTWARE IS PROVIDED "AS IS", WITHOUT WARRANTY OF ANY KIND, EXPRESS OR IMPLIED, INCLUDING BUT NOT LIMITED TO THE
WARRANTIES OF MERCHANTABILITY, FITNESS FOR A PARTICULAR PURPOSE AND NONINFRINGEMENT. IN NO EVENT SHALL THE AUTHORS OR
COPYRIGHT HOLDERS BE LIABLE FOR ANY CLAIM, DAMAGES OR OTHER LIABILITY, WHETHER IN AN ACTION OF CONTRACT, TORT OR
OTHERWISE, ARISING FROM, OUT OF OR IN CONNECTION WITH THE SOFTWARE OR THE USE OR OTHER DEALINGS IN THE SOFTWARE.
"""

ZLIB = """This software is provided 'as-is', without any express or implied warranty. In no event will the authors be held
liable for any damages arising from the use of this software.

Permission is granted to anyone to use this software for any purpose, including commercial applications, and to alter
it and redistribute it freely, subject to the following restrictions:

1. The origin of this software must not be misrepresented; you must not claim that you wrote the original software.
   If you use this software in a product, an acknowledgment in the product documentation would be appreciated but is
   not required.
2. Altered source versions must be plainly marked as such, and must not be misrepresented as being the original
   software.
3. This notice may not be removed or altered from any source distribution.
"""

# Native libraries inside a package under a licence of their own, beside the package's.
NATIVE = {
    "ppy.SDL3-CS": ("SDL3-native-LICENSE.txt", "The native SDL 3 library in this package:\nCopyright (C) 1997-2025 Sam Lantinga <slouken@libsdl.org>\n\n" + ZLIB),
}

# Full texts of licences named only by their identifier, where this machine has them.
COMMON = {"Apache-2.0": "/usr/share/common-licenses/Apache-2.0"}

# Packages compiled into the program rather than shipped as files: the fonts are embedded in its media library.
EMBEDDED = [("Uno.Fonts.OpenSans", "2.10.1")]
NOTICE_FILE = re.compile(r"^(licen[cs]e|copying|third-party-notices|thirdpartynotices|notice)(\.(txt|md))?$", re.I)


def nuspec(folder):
    for name in os.listdir(folder):
        if name.endswith(".nuspec"):
            root = ET.parse(os.path.join(folder, name)).getroot()
            meta = {child.tag.split("}")[-1]: (child.text or "").strip() for child in root[0]}
            return meta
    return {}


def main(deps_path, packages, target):
    deps = json.load(open(deps_path, encoding="utf-8"))
    shipped = []
    for key, library in deps["libraries"].items():
        pid, version = key.split("/")
        if library["type"] == "package":
            shipped.append((pid, version, library["path"]))
        elif library["type"] == "runtimepack":
            pack = pid.removeprefix("runtimepack.")
            shipped.append((pack, version, f"{pack.lower()}/{version}"))
    shipped += [(pid, version, f"{pid.lower()}/{version}") for pid, version in EMBEDDED]
    os.makedirs(target, exist_ok=True)
    index = ["Third-party software in this game, with its licence. Each folder here holds the notices that came", "with the package.", ""]
    missing = []
    for pid, version, path in sorted(shipped, key=lambda s: s[0].lower()):
        folder = os.path.join(packages, path)
        if not os.path.isdir(folder):
            missing.append(f"{pid} {version}")
            continue
        meta = nuspec(folder)
        copied = []
        for name in sorted(os.listdir(folder)):
            if NOTICE_FILE.match(name) and os.path.isfile(os.path.join(folder, name)):
                os.makedirs(os.path.join(target, pid), exist_ok=True)
                shutil.copy(os.path.join(folder, name), os.path.join(target, pid, name))
                copied.append(name)
        licence = meta.get("license") or meta.get("licenseUrl") or "see the package"
        if not copied and os.path.isfile(COMMON.get(licence, "")):
            os.makedirs(os.path.join(target, pid), exist_ok=True)
            shutil.copy(COMMON[licence], os.path.join(target, pid, "LICENSE.txt"))
            copied.append("LICENSE.txt")
        if not copied and licence == "MIT":
            os.makedirs(os.path.join(target, pid), exist_ok=True)
            with open(os.path.join(target, pid, "LICENSE.txt"), "w", encoding="utf-8") as f:
                f.write(f"{meta.get('copyright') or 'Copyright (c) ' + meta.get('authors', pid)}\n\n{MIT}")
            copied.append("LICENSE.txt")
        if pid in NATIVE:
            os.makedirs(os.path.join(target, pid), exist_ok=True)
            with open(os.path.join(target, pid, NATIVE[pid][0]), "w", encoding="utf-8") as f:
                f.write(NATIVE[pid][1])
            copied.append(NATIVE[pid][0])
        index.append(f"{pid} {version}")
        index.append(f"  licence: {licence}")
        if meta.get("copyright"):
            index.append(f"  {meta['copyright']}")
        if meta.get("projectUrl"):
            index.append(f"  {meta['projectUrl']}")
        if copied:
            index.append(f"  notices: {', '.join(pid + '/' + c for c in copied)}")
        elif licence != "see the package":
            index.append(f"  text: https://spdx.org/licenses/{licence}.html")
        index.append("")
    if missing:
        sys.exit("no package folder for: " + ", ".join(missing))
    with open(os.path.join(target, "THIRD-PARTY-LICENSES.txt"), "w", encoding="utf-8") as f:
        f.write("\n".join(index))


if __name__ == "__main__":
    main(*sys.argv[1:4])
