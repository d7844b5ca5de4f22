#include "blit.glsl"

#ifdef FRAGMENT
void main() { FragColor = texture(_MainTex, uv); }
#endif
