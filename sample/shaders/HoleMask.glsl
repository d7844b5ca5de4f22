// The tutorial's mask: clear inside a circle. HoleMaskImg gives each vertex its place in the mask as its texture coordinate.
#include "canvas.glsl"

uniform float _Radius = 1600.0;
uniform vec4 _Center = vec4(0.0);

#ifdef FRAGMENT
void main() { FragColor = vec4(tint.rgb, tint.a * smoothstep(_Radius, _Radius + 12.0, distance(uv, _Center.xy))); }
#endif
