#include "canvas.glsl"

#ifdef FRAGMENT
void main() { FragColor = surfaceColor(); }
#endif
