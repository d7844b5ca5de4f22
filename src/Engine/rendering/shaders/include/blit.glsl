// The state and vertex stage of an image effect. _MainTex is the source.
#pragma cull off
#pragma depth_test off
#pragma depth_write off
#include "common.glsl"

uniform sampler2D _MainTex;
uniform vec4 SourceTexel; // xy: the size of one pixel of the source; zw: its size in pixels

varying vec2 uv;

#ifdef VERTEX
void main() {
    uv = Uv;
    gl_Position = vec4(Uv * 2.0 - 1.0, 0.0, 1.0);
}
#endif
