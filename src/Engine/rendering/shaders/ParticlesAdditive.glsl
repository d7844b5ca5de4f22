#pragma queue transparent
#pragma blend additive
#pragma cull off
#pragma depth_write off
#define FOG_FADES
#include "unlit.glsl"
