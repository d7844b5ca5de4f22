-- The gallery's pages, in the order of its list.
return {
  "lists",
}
