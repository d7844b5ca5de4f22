-- The module "protoc": compiles the text of .proto files into descriptor sets that pb loads.
-- The host passes pb, a reader of files in the scripts' folder, the sets of the standard google files, and how deep messages
-- may nest in a file for pb to load what it compiles.
local readFile, standardSet, wellKnownSet, maxNesting = ...
local pb = require "pb"

local byte, char, find, format, sub = string.byte, string.char, string.find, string.format, string.sub
local concat, insert, unpack = table.concat, table.insert, table.unpack
local error, ipairs, pairs, setmetatable, tostring, type, tonumber = error, ipairs, pairs, setmetatable, tostring, type, tonumber
local mtype = math.type

local MaxFieldNumber = 536870911

-- The lexer ---------------------------------------------------------------------------------------------------------------

local Lexer = {}
Lexer.__index = Lexer

local function newLexer(text, name)
  return setmetatable({ text = text, pos = 1, name = name or "<input>" }, Lexer)
end

function Lexer:where(pos)
  pos = pos or self.pos
  local line, lineStart = 1, 1
  for start in self.text:sub(1, pos - 1):gmatch("()\n") do
    line, lineStart = line + 1, start + 1
  end
  return line, pos - lineStart + 1
end

function Lexer:error(message, pos)
  local line, column = self:where(pos)
  error(format("%s:%d:%d: %s", self.name, line, column, message), 0)
end

-- Passes over white space and both kinds of comment.
function Lexer:skip()
  local text = self.text
  while true do
    local _, stop = find(text, "^%s+", self.pos)
    if stop then self.pos = stop + 1 end
    if sub(text, self.pos, self.pos + 1) == "//" then
      local newline = find(text, "\n", self.pos, true)
      self.pos = newline and newline + 1 or #text + 1
    elseif sub(text, self.pos, self.pos + 1) == "/*" then
      local _, close = find(text, "*/", self.pos + 2, true)
      if not close then self:error("unfinished comment") end
      self.pos = close + 1
    else
      return
    end
  end
end

function Lexer:atEnd()
  self:skip()
  return self.pos > #self.text
end

-- Whether the next token is a symbol; takes it when it is.
function Lexer:test(symbol)
  self:skip()
  if sub(self.text, self.pos, self.pos + #symbol - 1) == symbol then
    -- A word must not run on into a longer word.
    if symbol:match("^%w") and find(self.text, "^[%w_]", self.pos + #symbol) then return false end
    self.pos = self.pos + #symbol
    return true
  end
  return false
end

function Lexer:expect(symbol)
  if not self:test(symbol) then self:error(format("'%s' expected", symbol)) end
  return self
end

-- The end of a declaration: a semicolon, which the last one in a block may leave out.
function Lexer:endLine()
  if self:test(";") then return end
  self:skip()
  if sub(self.text, self.pos, self.pos) ~= "}" then self:error("';' expected") end
end

-- True until the closing brace of a block, which it takes; the end of the text before that brace is an error.
function Lexer:inBlock()
  if self:test("}") then return false end
  if self:atEnd() then self:error("'}' expected") end
  return true
end

function Lexer:peekWord()
  self:skip()
  return self.text:match("^[%a_][%w_]*", self.pos)
end

function Lexer:ident(what)
  local word = self:peekWord()
  if not word then self:error((what or "name") .. " expected") end
  self.pos = self.pos + #word
  return word
end

-- A dotted name, absolute when it starts with a dot.
function Lexer:fullIdent(what)
  self:skip()
  local name = self.text:match("^%.?[%a_][%w_]*", self.pos)
  if not name then self:error((what or "type name") .. " expected") end
  self.pos = self.pos + #name
  while true do
    local part = self.text:match("^%s*%.%s*[%a_][%w_]*", self.pos)
    if not part then break end
    self.pos = self.pos + #part
    name = name .. "." .. part:match("[%a_][%w_]*$")
  end
  return name
end

local escapes = { a = "\a", b = "\b", f = "\f", n = "\n", r = "\r", t = "\t", v = "\v", ["\\"] = "\\", ["'"] = "'",
  ['"'] = '"', ["?"] = "?" }

-- One quoted string, escapes decoded; adjacent ones are joined.
function Lexer:quoted()
  self:skip()
  local quote = sub(self.text, self.pos, self.pos)
  if quote ~= '"' and quote ~= "'" then self:error("string expected") end
  local parts = {}
  repeat
    local pos, text = self.pos + 1, self.text
    while true do
      local c = sub(text, pos, pos)
      if c == "" or c == "\n" then self:error("unfinished string", self.pos) end
      if c == quote then break end
      if c == "\\" then
        local e = sub(text, pos + 1, pos + 1)
        if escapes[e] then
          parts[#parts + 1], pos = escapes[e], pos + 2
        elseif e == "x" or e == "X" then
          local hex = text:match("^%x%x?", pos + 2)
          if not hex then self:error("hexadecimal digits expected", pos) end
          parts[#parts + 1], pos = char(tonumber(hex, 16)), pos + 2 + #hex
        elseif e:match("%d") then
          local octal = text:match("^[0-7][0-7]?[0-7]?", pos + 1)
          if not octal then self:error("invalid escape", pos) end
          parts[#parts + 1], pos = char(tonumber(octal, 8) % 256), pos + 1 + #octal
        else
          self:error("invalid escape '\\" .. e .. "'", pos)
        end
      else
        local stop = find(text, "[\\\n" .. quote .. "]", pos) or #text + 1
        parts[#parts + 1], pos = sub(text, pos, stop - 1), stop
      end
    end
    self.pos = pos + 1
    self:skip()
    quote = sub(self.text, self.pos, self.pos)
  until quote ~= '"' and quote ~= "'"
  return concat(parts)
end

-- A whole number, with its sign; hexadecimal and octal as in C.
function Lexer:integer()
  self:skip()
  local sign = self:test("-") and -1 or (self:test("+") and 1) or 1
  self:skip()
  local text = self.text
  local hex = text:match("^0[xX]%x+", self.pos)
  local digits = hex or text:match("^%d+", self.pos)
  if not digits or find(text, "^[%.eE]", self.pos + #digits) then self:error("integer expected") end
  self.pos = self.pos + #digits
  local value
  if hex then value = tonumber(hex:sub(3), 16)
  elseif #digits > 1 and digits:sub(1, 1) == "0" then value = tonumber(digits, 8)
  else value = math.tointeger(tonumber(digits)) or tonumber(digits) end
  if not value then self:error("invalid integer '" .. digits .. "'") end
  return sign * value
end

-- A constant: a number, a string, true or false, or a name (an enumeration value, inf or nan).
function Lexer:constant()
  self:skip()
  local text, pos = self.text, self.pos
  local c = sub(text, pos, pos)
  if c == '"' or c == "'" then return self:quoted(), "string" end
  local signed = text:match("^[-+]?%s*", pos)
  local after = pos + #signed
  local rest = text:match("^[%w_%.]*", after)
  if rest:match("^%d") or rest:match("^%.%d") then
    if rest:match("^0[xX]") or not find(rest, "[%.eE]") then
      local value = self:integer()
      local literal = (not rest:match("^0%d") and not rest:match("^0[xX]")) and rest:match("^%d+")
      return value, "integer", literal and ((signed:match("-") and "-" or "") .. literal)
    end
    local number = text:match("^%d*%.?%d*[eE][-+]?%d+", after) or text:match("^%d*%.?%d*", after)
    self.pos = after + #number
    local value = tonumber(number)
    if not value then self:error("invalid number '" .. number .. "'") end
    return (signed:match("-") and -value or value), "float"
  end
  self.pos = after
  local word = self:fullIdent("constant")
  local negative = signed:match("-") ~= nil
  if word == "inf" then return negative and -math.huge or math.huge, "float" end
  if word == "nan" then return 0 / 0, "float" end
  if negative then self:error("number expected") end
  if word == "true" then return true, "bool" end
  if word == "false" then return false, "bool" end
  return word, "name"
end

-- The parser --------------------------------------------------------------------------------------------------------------

local scalarTypes = {
  double = "TYPE_DOUBLE", float = "TYPE_FLOAT", int64 = "TYPE_INT64", uint64 = "TYPE_UINT64", int32 = "TYPE_INT32",
  fixed64 = "TYPE_FIXED64", fixed32 = "TYPE_FIXED32", bool = "TYPE_BOOL", string = "TYPE_STRING", bytes = "TYPE_BYTES",
  uint32 = "TYPE_UINT32", sfixed32 = "TYPE_SFIXED32", sfixed64 = "TYPE_SFIXED64", sint32 = "TYPE_SINT32",
  sint64 = "TYPE_SINT64",
}

local labels = { optional = "LABEL_OPTIONAL", required = "LABEL_REQUIRED", repeated = "LABEL_REPEATED" }

local function camel(name)
  return (name:gsub("^%l", string.upper):gsub("_(%w)", string.upper))
end

-- A default as a descriptor spells it.
local function defaultText(value, kind)
  if kind == "float" then
    if value ~= value then return "nan" end
    if value == math.huge then return "inf" end
    if value == -math.huge then return "-inf" end
    if mtype(value) == "float" and value == math.floor(value) and math.abs(value) < 2 ^ 53 then
      return format("%d", value)
    end
    local short = tostring(value)
    return tonumber(short) == value and short or format("%.17g", value)
  end
  if kind == "integer" then return mtype(value) == "integer" and format("%d", value) or format("%.0f", value) end
  return tostring(value)
end

-- "deprecated", or a custom option such as "(ext).b".
local function optionName(lex)
  if not lex:test("(") then return lex:fullIdent("option name") end
  local name = "(" .. lex:fullIdent("option name") .. ")"
  lex:expect(")")
  while lex:test(".") do name = name .. "." .. lex:ident("option name") end
  return name
end

-- "[a = 1, (ext).b = 2]" after a field or an enumeration value.
local function inlineOptions(lex, info, isField)
  if not lex:test("[") then return end
  local options = info.options or {}
  repeat
    local name = optionName(lex)
    lex:expect("=")
    local value, kind, literal = lex:constant()
    if isField and name == "default" then
      -- A decimal literal keeps its digits, which a 64-bit unsigned value may need.
      info.default_value, info.default_kind = literal or defaultText(value, kind), kind
    elseif isField and name == "json_name" then
      info.json_name = tostring(value)
    else
      options[name] = value
    end
  until not lex:test(",")
  lex:expect("]")
  if next(options) then info.options = options end
end

-- "option a = 1;" inside a block, into the table of its options.
local function optionStatement(lex, owner)
  local name = optionName(lex)
  lex:expect("=")
  local value
  if lex:test("{") then
    -- An aggregate value, kept as text: only custom options take one.
    -- Passed over a character at a time, and strings whole so that a brace in one does not count. Nothing in it may raise an
    -- error that is caught: each error counts the lines before it, which would cost the square of the value's length.
    local depth, start, text = 1, lex.pos, lex.text
    while depth > 0 do
      if lex:atEnd() then lex:error("unfinished option value") end
      local c = sub(text, lex.pos, lex.pos)
      if c == "{" then depth = depth + 1
      elseif c == "}" then depth = depth - 1
      elseif c == '"' or c == "'" then
        local close = find(text, "[\\\n" .. c .. "]", lex.pos + 1)
        while close and sub(text, close, close) == "\\" do close = find(text, "[\\\n" .. c .. "]", close + 2) end
        if not close or sub(text, close, close) == "\n" then lex:error("unfinished string") end
        lex.pos = close
      end
      lex.pos = lex.pos + 1
    end
    value = lex.text:sub(start, lex.pos - 2)
  else
    value = lex:constant()
  end
  lex:expect(";")
  owner.options = owner.options or {}
  owner.options[name] = value
end

-- "1, 5 to 9, 100 to max" into ranges whose ends are exclusive.
local function ranges(lex, list)
  repeat
    local start = lex:integer()
    local stop = start
    if lex:test("to") then stop = lex:test("max") and MaxFieldNumber or lex:integer() end
    list[#list + 1] = { start = start, ["end"] = stop + 1 }
  until not lex:test(",")
end

-- "reserved 2, 9 to 11;" or "reserved "a", "b";". The ranges of an enumeration include their ends.
local function reserved(lex, owner, inclusive)
  lex:skip()
  local c = sub(lex.text, lex.pos, lex.pos)
  if c == '"' or c == "'" then
    owner.reserved_name = owner.reserved_name or {}
    repeat insert(owner.reserved_name, lex:quoted()) until not lex:test(",")
  else
    owner.reserved_range = owner.reserved_range or {}
    local first = #owner.reserved_range + 1
    ranges(lex, owner.reserved_range)
    for i = first, inclusive and #owner.reserved_range or 0 do
      owner.reserved_range[i]["end"] = owner.reserved_range[i]["end"] - 1
    end
  end
  lex:expect(";")
end

local Parser = {}
Parser.__index = Parser

local parseMessageBody

local function fieldNumber(lex)
  lex:skip()
  local pos = lex.pos
  local number = lex:integer()
  if number < 1 or number > MaxFieldNumber then lex:error("invalid field number " .. number, pos) end
  return number
end

-- A field: its type is kept as written, and resolved once the whole file is read from the scope, the full name of the
-- message that holds it. Map entries and groups become nested types of the holder.
local function parseField(self, lex, holder, label, scope, oneofIndex)
  local info = { label = labels[label] or "LABEL_OPTIONAL" }
  if lex:test("map") then
    lex:expect("<")
    local keyType = lex:fullIdent("key type")
    lex:expect(",")
    local valueType = lex:fullIdent("value type")
    lex:expect(">")
    info.name = lex:ident("field name")
    lex:expect("=")
    info.number = fieldNumber(lex)
    inlineOptions(lex, info, true)
    lex:endLine()
    local entry = {
      name = camel(info.name) .. "Entry",
      field = {
        { name = "key", number = 1, label = "LABEL_OPTIONAL", type_name = keyType, scope = scope },
        { name = "value", number = 2, label = "LABEL_OPTIONAL", type_name = valueType, scope = scope },
      },
      options = { map_entry = true },
    }
    if not scalarTypes[keyType] or keyType == "float" or keyType == "double" or keyType == "bytes" then
      lex:error("invalid map key type '" .. keyType .. "'")
    end
    holder.nested_type = holder.nested_type or {}
    insert(holder.nested_type, entry)
    info.label, info.type_name, info.scope = "LABEL_REPEATED", entry.name, scope
    info.oneof_index = oneofIndex
    return info
  end
  lex:skip()
  info.type_pos = lex.pos
  local typeName = lex:fullIdent("field type")
  if typeName == "group" then
    local groupName = lex:ident("group name")
    lex:expect("=")
    info.number = fieldNumber(lex)
    inlineOptions(lex, info, true)
    local group = { name = groupName }
    lex:expect("{")
    parseMessageBody(self, lex, group, scope)
    holder.nested_type = holder.nested_type or {}
    insert(holder.nested_type, group)
    info.name, info.type, info.type_name = groupName:lower(), "TYPE_GROUP", groupName
    info.scope, info.oneof_index = scope, oneofIndex
    return info
  end
  info.type_name, info.scope = typeName, scope
  info.name = lex:ident("field name")
  lex:expect("=")
  info.number = fieldNumber(lex)
  inlineOptions(lex, info, true)
  lex:endLine()
  info.oneof_index = oneofIndex
  return info
end

local function addField(message, info, isExtension)
  local list = isExtension and "extension" or "field"
  message[list] = message[list] or {}
  insert(message[list], info)
end

local parseEnum

-- "extend Foo { ... }" in a file or a message; the holder takes the nested types of groups.
local function parseExtend(self, lex, owner, holder, scope)
  local extendee = lex:fullIdent("extended type")
  lex:expect("{")
  while lex:inBlock() do
    if not lex:test(";") then
      local word = lex:peekWord()
      local label = labels[word] and lex:ident()
      local info = parseField(self, lex, holder, label or "optional", scope)
      info.extendee, info.extendee_scope = extendee, scope
      addField(owner, info, true)
    end
  end
end

local function parseOneof(self, lex, message, scope)
  local name = lex:ident("oneof name")
  message.oneof_decl = message.oneof_decl or {}
  insert(message.oneof_decl, { name = name })
  local index = #message.oneof_decl - 1
  lex:expect("{")
  while lex:inBlock() do
    if lex:test("option") then
      optionStatement(lex, message.oneof_decl[index + 1])
    elseif not lex:test(";") then
      addField(message, parseField(self, lex, message, "optional", scope, index))
    end
  end
end

local parseMessage

function parseMessageBody(self, lex, message, scope)
  -- Each level would lengthen the scope of all below it: a deep text would cost memory by the square of its depth.
  self.nesting = self.nesting + 1
  if self.nesting > maxNesting then lex:error(format("messages nested more than %d deep", maxNesting)) end
  local inner = scope .. "." .. message.name
  while lex:inBlock() do
    if lex:test(";") then
    elseif lex:test("message") then
      message.nested_type = message.nested_type or {}
      insert(message.nested_type, parseMessage(self, lex, inner))
    elseif lex:test("enum") then
      message.enum_type = message.enum_type or {}
      insert(message.enum_type, parseEnum(self, lex))
    elseif lex:test("extend") then
      parseExtend(self, lex, message, message, inner)
    elseif lex:test("extensions") then
      message.extension_range = message.extension_range or {}
      ranges(lex, message.extension_range)
      inlineOptions(lex, {}, false)
      lex:expect(";")
    elseif lex:test("reserved") then
      reserved(lex, message, false)
    elseif lex:test("option") then
      optionStatement(lex, message)
    elseif lex:test("oneof") then
      parseOneof(self, lex, message, inner)
    else
      local word = lex:peekWord()
      local label = labels[word] and lex:ident()
      if not label and self.syntax ~= "proto3" and word ~= "map" then
        lex:error("label expected ('optional', 'required' or 'repeated')")
      end
      local info = parseField(self, lex, message, label, inner)
      if label == "optional" and self.syntax == "proto3" then
        -- An optional field of proto3 keeps its presence through a oneof of its own.
        message.oneof_decl = message.oneof_decl or {}
        insert(message.oneof_decl, { name = "_" .. info.name })
        info.oneof_index, info.proto3_optional = #message.oneof_decl - 1, true
      end
      addField(message, info)
    end
  end
  self.nesting = self.nesting - 1
end

function parseMessage(self, lex, scope)
  local message = { name = lex:ident("message name") }
  lex:expect("{")
  parseMessageBody(self, lex, message, scope)
  return message
end

function parseEnum(self, lex)
  local enum = { name = lex:ident("enum name"), value = {} }
  lex:expect("{")
  while lex:inBlock() do
    if lex:test(";") then
    elseif lex:test("option") then
      optionStatement(lex, enum)
    elseif lex:test("reserved") then
      reserved(lex, enum, true)
    else
      local value = { name = lex:ident("enum value name") }
      lex:expect("=")
      value.number = lex:integer()
      inlineOptions(lex, value, false)
      lex:endLine()
      insert(enum.value, value)
    end
  end
  return enum
end

local function parseService(self, lex)
  local service = { name = lex:ident("service name"), method = {} }
  lex:expect("{")
  while lex:inBlock() do
    if lex:test(";") then
    elseif lex:test("option") then
      optionStatement(lex, service)
    else
      lex:expect("rpc")
      local method = { name = lex:ident("method name") }
      lex:expect("(")
      method.client_streaming = lex:test("stream") or nil
      method.input_type = lex:fullIdent("input type")
      lex:expect(")"):expect("returns"):expect("(")
      method.server_streaming = lex:test("stream") or nil
      method.output_type = lex:fullIdent("output type")
      lex:expect(")")
      if lex:test("{") then
        while lex:inBlock() do
          if lex:test("option") then optionStatement(lex, method) else lex:expect(";") end
        end
      else
        lex:expect(";")
      end
      insert(service.method, method)
    end
  end
  return service
end

-- Name resolution --------------------------------------------------------------------------------------------------------

-- Every type of a parsed file, by full name: "message" or "enum".
local function collectTypes(info, types)
  local function walk(prefix, messages, enums)
    for _, enum in ipairs(enums or {}) do types[prefix .. "." .. enum.name] = "enum" end
    for _, message in ipairs(messages or {}) do
      local name = prefix .. "." .. message.name
      types[name] = "message"
      walk(name, message.nested_type, message.enum_type)
    end
  end
  walk(info.package and info.package ~= "" and "." .. info.package or "", info.message_type, info.enum_type)
  return types
end

-- A name as written in a scope, to its full name and kind: the innermost scope that has it wins.
function Parser:resolve(lex, name, scope, known, pos)
  local function kindOf(full)
    if known[full] then return known[full] end
    local _, _, kind = pb.type(full)
    if kind == "map" then return "message" end
    return kind
  end
  if name:sub(1, 1) == "." then
    local kind = kindOf(name)
    if kind then return name, kind end
  else
    local first = name:match("^[^.]+")
    local prefix = scope
    while true do
      local candidate = prefix .. "." .. name
      local kind = kindOf(candidate)
      if kind then return candidate, kind end
      -- A first part that names something here decides the scope, as the compiler does.
      if kindOf(prefix .. "." .. first) and name ~= first then break end
      if prefix == "" then break end
      prefix = prefix:match("^(.*)%.[^.]*$")
    end
  end
  local handler = self.unknown_type
  if handler == true then return name:sub(1, 1) == "." and name or "." .. name, "message" end
  if type(handler) == "string" and name:match(handler) then
    return name:sub(1, 1) == "." and name or "." .. name, "message"
  end
  if type(handler) == "function" then
    local full, kind = handler(self, name)
    if full then return full, kind or "message" end
  end
  lex:error("unknown type '" .. name .. "'", pos)
end

local function resolveField(self, lex, field, known)
  local written, scope, pos = field.type_name, field.scope, field.type_pos
  field.scope, field.type_pos = nil, nil
  if field.extendee then
    field.extendee = (self:resolve(lex, field.extendee, field.extendee_scope, known))
    field.extendee_scope = nil
  end
  if field.type == "TYPE_GROUP" then
    field.type_name = (self:resolve(lex, written, scope, known, pos))
  elseif scalarTypes[written] then
    field.type, field.type_name = scalarTypes[written], nil
  elseif written then
    local full, kind = self:resolve(lex, written, scope, known, pos)
    field.type_name = full
    field.type = kind == "enum" and "TYPE_ENUM" or "TYPE_MESSAGE"
  end
  local kind = field.default_kind
  field.default_kind = nil
  if field.default_value and field.type == "TYPE_BYTES" and kind == "string" then
    -- Bytes keep their default with C's escapes.
    field.default_value = field.default_value:gsub("[%c\\\128-\255]", function(c)
      return format("\\%03o", byte(c))
    end)
  end
end

local function resolveAll(self, lex, info, known)
  local package = info.package and info.package ~= "" and "." .. info.package or ""
  for _, field in ipairs(info.extension or {}) do
    field.scope = field.scope or package
    field.extendee_scope = field.extendee_scope or package
    resolveField(self, lex, field, known)
  end
  local function walk(messages)
    for _, message in ipairs(messages or {}) do
      for _, field in ipairs(message.field or {}) do resolveField(self, lex, field, known) end
      for _, field in ipairs(message.extension or {}) do resolveField(self, lex, field, known) end
      walk(message.nested_type)
    end
  end
  walk(info.message_type)
  for _, service in ipairs(info.service or {}) do
    for _, method in ipairs(service.method) do
      method.input_type = (self:resolve(lex, method.input_type, package, known))
      method.output_type = (self:resolve(lex, method.output_type, package, known))
    end
  end
end

-- The compiler ---------------------------------------------------------------------------------------------------------

local protoc = {}

local FileSet = ".google.protobuf.FileDescriptorSet"

-- The standard google files by name, read from their set once one is imported.
local standardFiles
local function standardFile(name)
  if not standardFiles then
    if not pb.type(FileSet) then protoc.reload() end
    standardFiles = {}
    for _, file in ipairs(pb.decode(FileSet, wellKnownSet).file or {}) do standardFiles[file.name] = file end
  end
  return standardFiles[name]
end

-- An imported file: parsed already, standard, read from the run directory, or what unknown_import says.
local function importFile(self, lex, name)
  if self.loaded[name] then return self.loaded[name] end
  local standard = name:match("^google/protobuf/") and standardFile(name)
  if standard then
    self.loaded[name] = standard
    return standard
  end
  local text = readFile(name)
  if text then return self:parse(text, name) end
  local handler = self.unknown_import
  if handler == true then return nil end
  if type(handler) == "string" and name:match(handler) then return nil end
  if type(handler) == "function" then
    local info = handler(self, name)
    if info then
      self.loaded[name] = info
      return info
    end
    return nil
  end
  lex:error("module '" .. name .. "' not found")
end

--- Parses the text of a .proto file into a table shaped as a FileDescriptorProto.
function Parser:parse(text, name)
  if type(text) ~= "string" then error("bad argument #1 to 'parse' (string expected, got " .. type(text) .. ")", 2) end
  name = name or "<input>"
  local lex = newLexer(text, name)
  local info = { name = name ~= "<input>" and name or nil }
  self.syntax, self.nesting = "proto2", 0
  local imports = {}
  local package = ""
  while not lex:atEnd() do
    if lex:test(";") then
    elseif lex:test("syntax") then
      lex:expect("=")
      local syntax = lex:quoted()
      if syntax ~= "proto2" and syntax ~= "proto3" then lex:error("unknown syntax '" .. syntax .. "'") end
      lex:expect(";")
      self.syntax, info.syntax = syntax, syntax
    elseif lex:test("package") then
      package = lex:fullIdent("package name")
      info.package = package
      lex:expect(";")
    elseif lex:test("import") then
      local mode = lex:test("public") and "public" or (lex:test("weak") and "weak") or nil
      local file = lex:quoted()
      -- The semicolon after an import may be left out.
      lex:test(";")
      info.dependency = info.dependency or {}
      insert(info.dependency, file)
      if mode == "public" then
        info.public_dependency = info.public_dependency or {}
        insert(info.public_dependency, #info.dependency - 1)
      elseif mode == "weak" then
        info.weak_dependency = info.weak_dependency or {}
        insert(info.weak_dependency, #info.dependency - 1)
      end
      imports[#imports + 1] = { name = file, pos = lex.pos }
    elseif lex:test("option") then
      optionStatement(lex, info)
    elseif lex:test("message") then
      info.message_type = info.message_type or {}
      insert(info.message_type, parseMessage(self, lex, package ~= "" and "." .. package or ""))
    elseif lex:test("enum") then
      info.enum_type = info.enum_type or {}
      insert(info.enum_type, parseEnum(self, lex))
    elseif lex:test("service") then
      info.service = info.service or {}
      insert(info.service, parseService(self, lex))
    elseif lex:test("extend") then
      -- Groups declared in a file's extension are messages of the file.
      local holder = { nested_type = info.message_type }
      parseExtend(self, lex, info, holder, package ~= "" and "." .. package or "")
      info.message_type = holder.nested_type
    else
      lex:error("unexpected '" .. (lex.text:match("^%S+", lex.pos) or "") .. "'")
    end
  end
  local syntax = self.syntax

  -- The names that this file may use: its own, and those of the files that it imports.
  local known = collectTypes(info, {})
  local depending = {}
  for _, import in ipairs(imports) do
    local imported = importFile(self, lex, import.name)
    if imported then
      collectTypes(imported, known)
      depending[#depending + 1] = imported
      for _, public in ipairs(imported.public_dependency or {}) do
        local again = self.loaded[imported.dependency[public + 1]]
        if again then collectTypes(again, known) end
      end
    end
  end
  self.syntax = syntax
  resolveAll(self, lex, info, known)
  self.loaded[name] = info
  self.imports = self.imports or {}
  self.imports[info] = depending
  return info
end

--- The descriptor set of a file, with those it imports first when include_imports is set.
function Parser:compile(text, name)
  local info = self:parse(text, name)
  if not pb.type(FileSet) then protoc.reload() end
  local files, seen = {}, {}
  local function add(file)
    if seen[file] then return end
    seen[file] = true
    if self.include_imports then
      for _, imported in ipairs(self.imports[file] or {}) do add(imported) end
    end
    files[#files + 1] = file
  end
  add(info)
  return pb.encode(FileSet, { file = files })
end

--- Compiles a file and loads it into pb.
function Parser:load(text, name)
  local set = self:compile(text, name)
  local loaded, offset = pb.load(set)
  if not loaded then error("load failed at offset " .. offset, 2) end
  return true
end

--- Parses a file of the run directory.
function Parser:parsefile(name)
  local text = readFile(name)
  if not text then error("module '" .. name .. "' not found", 2) end
  return self:parse(text, name)
end

function protoc.new()
  return setmetatable({ loaded = {}, imports = {} }, Parser)
end

--- Loads the descriptor types into pb, for a state that does not have them yet.
function protoc.reload()
  assert(pb.load(standardSet))
  return true
end

-- The module itself is a compiler too, for scripts that write protoc:load(...).
local default = protoc.new()
for key, value in pairs(default) do protoc[key] = value end
return setmetatable(protoc, Parser)
