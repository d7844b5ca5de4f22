#pragma queue transparent
#pragma blend alpha
#pragma cull off
#pragma depth_write off
#include "unlit.glsl"
