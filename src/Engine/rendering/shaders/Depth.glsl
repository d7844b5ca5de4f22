#include "depth_only.glsl"
