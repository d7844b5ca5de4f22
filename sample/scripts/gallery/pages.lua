-- The gallery's pages, in the order of its list.
return {
  "controls",
  "icons",
  "bars",
  "lists",
  "recycling",
  "chat",
  "carousels",
  "picker",
  "gestures",
  "dragging",
  "stick",
  "animations",
  "layout",
  "overhead", "floating", "messages", "masks", "effects", "typewriter", "connectors",
}
