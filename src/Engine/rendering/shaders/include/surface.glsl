// The colour of a surface before light: vertex colour x _Color x _MainTex.
#include "common.glsl"

uniform sampler2D _MainTex;
uniform vec4 _MainTex_ST = vec4(1.0, 1.0, 0.0, 0.0);
uniform float _Cutoff = 0.01; // with the keyword ALPHA_CLIP, pixels of less alpha are left out

varying vec4 tint;
varying vec2 uv;

#ifdef VERTEX
void passSurface() {
    tint = VertexColor * MaterialColor;
    uv = Uv * _MainTex_ST.xy + _MainTex_ST.zw;
}
#endif

#ifdef FRAGMENT
vec4 surfaceColor() {
    vec4 color = tint;
#ifdef MAIN_TEXTURE
    color *= texture(_MainTex, uv);
#endif
#ifdef ALPHA_CLIP
    if (color.a < _Cutoff) discard;
#endif
    return color;
}
#endif
