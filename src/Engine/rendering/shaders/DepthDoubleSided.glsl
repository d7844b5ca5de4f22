#pragma cull off
#include "depth_only.glsl"
