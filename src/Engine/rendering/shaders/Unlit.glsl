#include "unlit.glsl"
