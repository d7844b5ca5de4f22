#include "lit.glsl"
