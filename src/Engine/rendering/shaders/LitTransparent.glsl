#pragma queue transparent
#pragma blend alpha
#pragma depth_write off
#include "lit.glsl"
