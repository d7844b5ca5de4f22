// The passes of Veilsoft: 0 copies, 1 to 6 blur across and then down with three kernels, 7 copies in grey.
#pragma shader "Effects/Blur"
#include "blit.glsl"

uniform float _Radius = 1.0;

#ifdef FRAGMENT
vec3 grey(vec3 color) { return vec3(dot(color, vec3(0.299, 0.587, 0.114))); }

vec3 tap(vec2 offset) {
    vec3 color = texture(_MainTex, uv + offset).rgb;
#ifdef GAMMA_CORRECTION
    color *= color;
#endif
    return color;
}

// A bell curve, with `reach` taps on either side of the pixel. Each lies between two pixels, and so reads both.
vec3 blur(vec2 direction, int reach) {
    vec2 stride = direction * SourceTexel.xy * _Radius * 1.5;
    vec3 sum = tap(vec2(0.0));
    float total = 1.0;
    for (int i = 1; i <= reach; i++) {
        float weight = exp(-1.5 * float(i * i) / float(reach * reach + 1));
        sum += (tap(stride * float(i)) + tap(-stride * float(i))) * weight;
        total += 2.0 * weight;
    }
#ifdef GAMMA_CORRECTION
    return sqrt(sum / total);
#else
    return sum / total;
#endif
}

void across(int reach) { FragColor = vec4(blur(vec2(1.0, 0.0), reach), 1.0); }

void down(int reach) {
    FragColor = vec4(blur(vec2(0.0, 1.0), reach), 1.0);
#ifdef SCREEN_GRAY
    FragColor.rgb = grey(FragColor.rgb);
#endif
}
#endif

#pragma pass
#ifdef FRAGMENT
void main() { FragColor = texture(_MainTex, uv); }
#endif

#pragma pass
#ifdef FRAGMENT
void main() { across(1); }
#endif

#pragma pass
#ifdef FRAGMENT
void main() { down(1); }
#endif

#pragma pass
#ifdef FRAGMENT
void main() { across(2); }
#endif

#pragma pass
#ifdef FRAGMENT
void main() { down(2); }
#endif

#pragma pass
#ifdef FRAGMENT
void main() { across(4); }
#endif

#pragma pass
#ifdef FRAGMENT
void main() { down(4); }
#endif

#pragma pass
#ifdef FRAGMENT
void main() { FragColor = vec4(grey(texture(_MainTex, uv).rgb), 1.0); }
#endif
