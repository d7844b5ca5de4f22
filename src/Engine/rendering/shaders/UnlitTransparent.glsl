#pragma queue transparent
#pragma blend alpha
#pragma depth_write off
#include "unlit.glsl"
