// Stands in for a shader that does not compile.
#pragma cull off
#include "common.glsl"

#ifdef VERTEX
void main() { gl_Position = clipPosition(worldPosition()); }
#endif

#ifdef FRAGMENT
void main() { FragColor = vec4(1.0, 0.0, 1.0, 1.0); }
#endif
