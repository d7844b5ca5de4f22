// Draws UI without its colours.
#include "canvas.glsl"

#ifdef FRAGMENT
void main() {
    vec4 color = surfaceColor();
    FragColor = vec4(vec3(dot(color.rgb, vec3(0.299, 0.587, 0.114))), color.a);
}
#endif
