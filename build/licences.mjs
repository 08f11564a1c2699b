// Gives a published game the licence of every package whose code it carries, the .NET runtime included.
// Usage: node licences.mjs PUBLISHED_FOLDER PROJECT_ASSETS_JSON
import { existsSync, readdirSync, readFileSync, writeFileSync } from "node:fs";
import { join } from "node:path";

const [published, assetsFile] = process.argv.slice(2);
const read = (file) => readFileSync(file, "utf8");
const standardText = (id) => read(new URL(`licences/${id}.txt`, import.meta.url));
const packageRoots = Object.keys(JSON.parse(read(assetsFile)).packageFolders);

// The SDL package carries the library itself, but names only the licence of its bindings.
const bundled = { "ppy.SDL3-CS": `Simple DirectMedia Layer\nCopyright (C) Sam Lantinga\n\n${standardText("Zlib")}` };

function licenceOf(id, version) {
  const folder = packageRoots.map((root) => join(root, id.toLowerCase(), version)).find(existsSync);
  const manifest = read(join(folder, `${id.toLowerCase()}.nuspec`));
  const field = (name) => manifest.match(new RegExp(`<${name}(?: [^>]*)?>([^<]*)<`))?.[1];
  const copyright = field("copyright") ?? `Copyright (c) ${field("authors")}`;
  const ownFiles = (name) => readdirSync(folder).filter((file) => name.test(file)).map((file) => read(join(folder, file)));

  const [ownLicence] = ownFiles(/^licen[cs]e/i);
  const licence = ownLicence ?? standardText(field("license")).replace("Copyright (c) <year> <copyright holders>", copyright);
  return [`${id} ${version}\n${copyright}`, licence, ...ownFiles(/notices/i), bundled[id] ?? ""].join("\n\n");
}

const { libraries } = JSON.parse(read(join(published, "orbtrail.deps.json")));
for (const [name, { type }] of Object.entries(libraries)) {
  if (type !== "package" && type !== "runtimepack") continue;
  const [id, version] = name.replace(/^runtimepack\./, "").split("/");
  writeFileSync(join(published, "licences", `${id}.txt`), licenceOf(id, version));
}
