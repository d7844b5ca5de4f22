namespace Lua.Modules;

/// <summary>
/// <c>rapidjson.Document</c>: one JSON value held apart from the scripts' tables, read and written by JSON pointer. It is
/// written in Lua over the module's own codec; every value goes in and comes out as a copy.
/// </summary>
internal static class JsonDocument
{
    private static ReadOnlySpan<byte> Source => """
        local json, objectMeta, arrayMeta = ...
        local encode, decode, load, dump, null = json.encode, json.decode, json.load, json.dump, json.null
        local error, getmetatable, ipairs, pairs, pcall, rawget, setmetatable, tonumber, tostring, type =
          error, getmetatable, ipairs, pairs, pcall, rawget, setmetatable, tonumber, tostring, type

        local ROOT = {}
        local methods = {}
        local metatable = { __index = methods, __name = "rapidjson.Document", __metatable = "rapidjson.Document" }

        local function copy(value)
          if type(value) ~= "table" then return value end
          local result = setmetatable({}, getmetatable(value))
          for key, item in pairs(value) do result[key] = copy(item) end
          return result
        end

        -- Through the codec, so that a script's table becomes what JSON can say, as encode would write it.
        local function converted(value, name)
          if value == nil or value == null then return null end
          local copy, problem = decode(encode(value, { max_depth = 1000 }))
          if copy == nil then error("bad argument #3 to '" .. name .. "' (" .. tostring(problem) .. ")", 3) end
          return copy
        end

        local function document(self, name)
          if getmetatable(self) ~= "rapidjson.Document" or rawget(self, ROOT) == nil then
            error("bad argument #1 to '" .. name .. "' (rapidjson.Document expected, got " .. type(self) .. ")", 3)
          end
          return self
        end

        -- The reference tokens of a JSON pointer, "" for the whole document, "/a/0" for the first item of member a.
        local function tokens(pointer, name)
          if type(pointer) ~= "string" then
            error("bad argument #2 to '" .. name .. "' (string expected, got " .. type(pointer) .. ")", 3)
          end
          local list = {}
          if pointer == "" then return list end
          if pointer:sub(1, 1) ~= "/" or pointer:find("~[^01]") or pointer:find("~$") then
            error("bad argument #2 to '" .. name .. "' (invalid JSON pointer '" .. pointer .. "')", 3)
          end
          for token in (pointer .. "/"):sub(2):gmatch("([^/]*)/") do
            list[#list + 1] = token:gsub("~1", "/"):gsub("~0", "~")
          end
          return list
        end

        local function indexOf(token)
          if token == "0" or token:find("^[1-9]%d*$") then return tonumber(token) + 1 end
        end

        local function isArray(value) return type(value) == "table" and getmetatable(value) == arrayMeta end
        local function isObject(value) return type(value) == "table" and getmetatable(value) == objectMeta end

        function methods.parse(self, text)
          document(self, "parse")
          local value, problem = decode(text)
          if value == nil then return false, problem end
          self[ROOT] = value
          return true
        end

        function methods.parseFile(self, file)
          document(self, "parseFile")
          local ok, value, problem = pcall(load, file)
          if not ok then return false, value end
          if value == nil then return false, problem end
          self[ROOT] = value
          return true
        end

        function methods.get(self, pointer, default)
          local value = document(self, "get")[ROOT]
          for _, token in ipairs(tokens(pointer, "get")) do
            if isArray(value) then value = indexOf(token) and value[indexOf(token)]
            elseif isObject(value) then value = value[token]
            else value = nil end
            if value == nil then return default end
          end
          return copy(value)
        end

        -- Missing members and items are made on the way, as objects or arrays as the next token asks; "-" appends.
        function methods.set(self, pointer, value)
          local list = tokens(pointer, "set")
          value = converted(value, "set")
          document(self, "set")
          if #list == 0 then
            self[ROOT] = value
            return
          end
          local holder, key = self, ROOT
          for _, token in ipairs(list) do
            local container, index = holder[key], indexOf(token)
            if token == "-" and isArray(container) then
              index = #container + 1
            elseif index == nil and not isObject(container) then
              container = setmetatable({}, objectMeta)
              holder[key] = container
            elseif index ~= nil and not isArray(container) and not isObject(container) then
              container = setmetatable({}, arrayMeta)
              holder[key] = container
            end
            if isArray(container) then
              for i = #container + 1, index - 1 do container[i] = null end
              if container[index] == nil then container[index] = null end
              key = index
            else
              key = token
              if container[key] == nil then container[key] = null end
            end
            holder = container
          end
          holder[key] = value
        end

        function methods.stringify(self, options) return encode(document(self, "stringify")[ROOT], options) end

        function methods.save(self, file, options) return dump(document(self, "save")[ROOT], file, options) end

        return function(value)
          local self = setmetatable({ [ROOT] = null }, metatable)
          if type(value) == "string" then
            local ok, problem = self:parse(value)
            if not ok then error(problem, 2) end
          elseif type(value) == "table" then
            self:set("", value)
          elseif value ~= nil then
            error("bad argument #1 to 'Document' (table or string expected, got " .. type(value) .. ")", 2)
          end
          return self
        end
        """u8;

    /// <summary>Pushes the constructor of documents.</summary>
    public static void PushConstructor(LuaStack stack, int module, LuaTable objectMetatable, LuaTable arrayMetatable)
    {
        stack.Reserve(4);
        stack.Load(Source, "=rapidjson.Document");
        stack.PushCopy(module);
        stack.Push(objectMetatable);
        stack.Push(arrayMetatable);
        stack.Call(3, 1, traceback: false);
    }
}
