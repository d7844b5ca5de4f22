// A whole shader for shadow maps and depth textures, but for its pragmas.
#include "common.glsl"

#ifdef VERTEX
void main() { gl_Position = clipPosition(worldPosition()); }
#endif

#ifdef FRAGMENT
void main() { }
#endif
